namespace Quabble.UI;

/// <summary>The bonus chest's popup, with a wrapped present in place of the chest.</summary>
[Template("UI/Popups2/Gift_UI_PopupReward")]
public sealed class Gift_UI_PopupReward() : Chest_UI_PopupReward("gift")
{
    public static new Gift_UI_PopupReward gInstance => Held<Gift_UI_PopupReward>();
}
