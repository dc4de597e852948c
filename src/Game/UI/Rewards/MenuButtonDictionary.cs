using Quabble.Collection;
using Quabble.Events;

namespace Quabble.UI;

/// <summary>Which of the home screen's buttons each family of rewards flies to.</summary>
public sealed class MenuButtonDictionary : sSingleton<MenuButtonDictionary>
{
    public INode? btnPlay { get; init; }
    public INode? btnShopSkin { get; init; }
    public INode? btnCoin { get; init; }
    public INode? btnTicket { get; init; }
    public INode? removeAdsBtn { get; init; }
    public INode? btnProfile { get; init; }

    /// <summary>Null for a family that has no button on the home screen.</summary>
    public Node? GetButton(QGameReward reward) => (reward.GetRewardType() switch
    {
        eGameRewardType.CurrencyCoin => btnCoin,
        eGameRewardType.CurrencyTicket => btnTicket,
        eGameRewardType.Booster or eGameRewardType.InfinityBooster => btnPlay,
        eGameRewardType.Skin => btnShopSkin,
        eGameRewardType.RemoveAds => removeAdsBtn,
        eGameRewardType.Avatar or eGameRewardType.Frame => btnProfile,
        eGameRewardType.CurrencyTokenEvent => TokenButton(),
        _ => null,
    })?.Node;

    // Tokens fly to the screw collector's button while it is open or bingo is not, and to bingo's otherwise.
    private static INode? TokenButton() =>
        GameEventManager.ScrewCollector.Started?.IsOpen() == true || GameEventManager.BingoEvent.Started?.IsOpen() != true
            ? UIButtonOpenScrewCollector.Current
            : BingoEvent_UI_Button.Current;
}
