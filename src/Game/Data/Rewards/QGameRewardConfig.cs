/*
 * Chooses the picture for a reward's kind and id. Coins, tickets and boosters use the fields here,
 * while skins, avatars and frames are looked up by id in their own tables. For event tokens the
 * first picture that isn't null wins, with an ended run asked last. Boards are searched through
 * GetAll because BoardItemConfig.GetConfigs would answer an unknown id with the first board
 * instead of null.
 */
namespace Quabble.Data;

/// <summary>The table of reward icons.</summary>
public sealed class QGameRewardConfig : SingletonAsset<QGameRewardConfig>
{
    public Sprite? iconCoin;
    public Sprite? iconTicket;
    public Sprite? iconUndo;
    public Sprite? iconUnscrew;
    public Sprite? iconReplay;
    public Sprite? iconHammer;
    public Sprite? iconLightning;
    /// <summary>
    /// Serves ExtraTime, the booster granted by count; InfinityExtraTime, whose amount is in
    /// minutes, uses iconExtraTimeInfinity.
    /// </summary>
    public Sprite? iconBonusTimeStartGame;
    public Sprite? iconLightningInfinity;
    public Sprite? iconExtraTimeInfinity;

    /// <summary>Null for an unknown id, and for the kinds whose widgets bring a picture of their own.</summary>
    public Sprite? GetIcon(eGameReward prizeType, string? id = null) => prizeType switch
    {
        eGameReward.Coin => iconCoin,
        eGameReward.Ticket => iconTicket,
        eGameReward.TokenEvent =>
            ScrewCollectorManager.TokenEventIcon() ?? BingoEventManager.TokenEventIcon() ?? ScrewCollectorManager.EndedRunTokenIcon(),
        eGameReward.Replay => iconReplay,
        eGameReward.Undo => iconUndo,
        eGameReward.Unscrew => iconUnscrew,
        eGameReward.Hammer => iconHammer,
        eGameReward.Lightning => iconLightning,
        eGameReward.ExtraTime => iconBonusTimeStartGame,
        eGameReward.InfinityLightning => iconLightningInfinity,
        eGameReward.InfinityExtraTime => iconExtraTimeInfinity,
        eGameReward.SkinScrew => ScrewItemConfig.GetConfigs(id)?.previewImg,
        eGameReward.SkinBoard => BoardItemConfig.GetAll().FirstOrDefault(board => board.itemId == id)?.previewImg,
        eGameReward.SkinBg => BackgroundItemConfig.GetConfigs(id)?.previewImg,
        eGameReward.SkinCharacter => CharacterItemConfig.GetConfigs(id)?.previewImg,
        eGameReward.Avatar => Avatar_Frame_Assets.Instance.GetAvatar(QGameReward.NumberOf(id))?.im,
        eGameReward.Frame => Avatar_Frame_Assets.Instance.GetFrame(QGameReward.NumberOf(id))?.im,
        _ => null,
    };
}
