using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The one place of a pass popup and its seasonal look: asking for one look destroys a loaded instance of the other, so that one
/// opening of the pass uses one look throughout.
/// </summary>
internal static class BattlePassPopupSlot<TBase> where TBase : Popup
{
    private static TBase? instance;

    public static TLook Get<TLook>() where TLook : TBase
    {
        if (instance.Alive() is { } live)
        {
            if (live.GetType() == typeof(TLook))
                return (TLook)live;

            live.HHide();
            live.Node.DestroyNow();
        }

        string name = typeof(TLook).Name;
        var template = Templates.Find<TLook>("UI/Popups2/" + name) ?? Templates.Require<TLook>("UI/Popups/" + name);
        var created = template.Create();
        instance = created;
        return UiPopupManager.Instance.Node.Add(created);
    }
}

/// <summary>Raised when the player taps a golden prize, or the grand prize, that the golden pass would unlock.</summary>
public sealed class BattlePass_Event_ClickPremiumPrize : GameEvent<BattlePass_Event_ClickPremiumPrize>;

/// <summary>The colours and pictures of the pass's two looks.</summary>
public static class BattlePassLook
{
    public static readonly Color Gold = Color.Hex(0xF2A516);
    public static readonly Color Winter = Color.Hex(0x2F7FD8);
    public static readonly Color Track = Color.Hex(0x6B4BD6);

    public const string Pass = "battlepass/pass";
    public const string WinterPass = "battlepass/pass_winter";
    public const string SnowTile = "battlepass/snow_tile";
    public const string GrandChest = "battlepass/grand_chest";

    /// <summary>The introduction's picture: the season's road up to its flag.</summary>
    public const string Road = "battlepass/track";

    /// <summary>The golden pass's welcome: a crown.</summary>
    public const string Crown = "battlepass/crown";

    /// <summary>What the last season left: a sack of it.</summary>
    public const string LastSeason = "battlepass/last_season";

    /// <summary>How the pass works: a scroll of ticked lines.</summary>
    public const string Guide = "battlepass/guide";

    public static string ChestOf(eBattlePassRewardType type) => type switch
    {
        eBattlePassRewardType.Chest1 => "chests/wood_closed",
        eBattlePassRewardType.Chest2 => "chests/silver_closed",
        _ => "chests/gold_closed",
    };
}
