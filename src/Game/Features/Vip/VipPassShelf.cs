/*
 * Lays out the shop's VIP section as a banner of perks above one card for each pass. A card holds
 * both a price button and a bought mark, and its VipPassUpdate component shows one or the other by
 * asking VipManager when that pass was last bought.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's VIP section: what a pass brings, and the four passes.</summary>
public sealed class VipPassShelf : Component
{
    public const string Mascot = $"skins/characters/{VipManager.CharacterId}/preview";

    private const float Width = 980;
    private const float Rim = 30;
    private const float InnerWidth = Width - 2 * Rim;
    private const float PerkWidth = 480;

    protected override void Build()
    {
        var threeDays = Pass<VipPass3DayUpdate>(eVipPack.Vip3);
        var shelf = new Column(18).Padded(new Insets(Rim, Rim, Rim, Rim + 16));
        // The remote switch sits on the shelf and not on the card it controls, so its OnEnable
        // runs with the shelf even while the card is off.
        Node.With(shelf, new VipPass3DayRemoteConfig(threeDays)).Sized(Width, 0).On(PlateStyle.Raised(Palette.Night, 56)).Holding(
            Banner(),
            threeDays,
            Pass<VipPass7DayUpdate>(eVipPack.Vip7),
            Pass<VipPass14DayUpdate>(eVipPack.Vip14),
            Pass<VipPass30DayUpdate>(eVipPack.Vip30));
    }

    private static Node Banner() => Ui.Box(InnerWidth, 440,
        Ui.Box(340, 340, Ui.Rays(420), Ui.Picture(Mascot, 350).Bobbing(), Effects.Twinkle(300)).Docked(Anchor.Left, 5),
        Ui.Column(8,
            Ui.Text("Vip.Title", TextStyles.Title with { Color = Palette.Reward }).Within(PerkWidth + 70),
            Perk("no_ads", "Vip.Perk.Ads"),
            Perk("clock", "Vip.Perk.Time"),
            Perk("coin", "Vip.Perk.Coins"),
            Perk("shirt", "Vip.Perk.Skins")).Aligned(Anchor.Left).Docked(Anchor.Left, 360));

    private static Row Perk(string icon, string key) => Ui.Row(14, Ui.Icon(icon, 66), Ui.Text(key, TextStyles.Small).Within(PerkWidth));

    /// <summary>
    /// The caller must pair TDisplay with the matching packType; nothing checks it, and a mismatch
    /// would show one pass's bought state on another's card.
    /// </summary>
    private static Node Pass<TDisplay>(eVipPack packType) where TDisplay : VipPassUpdate, new()
    {
        var pack = VipPack.Of(packType);
        var button = new VipIap(packType);
        var bought = Ui.Row(10, Ui.Badge(Palette.Go, Ui.Icon("check", 44)), Ui.Text("Vip.Bought", TextStyles.CardSmall).Within(190));
        // Both start hidden, so neither shows until the first DoUpdate picks one. A 7-day pass
        // counts as bought on the day of purchase and the six days after.
        var display = new TDisplay { groupPurchase = bought, groupNotPurchase = button }.Holding(bought.Hidden(), button.Hidden());
        var tickets = Ui.Row(10, Ui.Icon("ticket", 64), new Label(TextStyles.CardSmall, $"+{Localization.Number(pack.Tickets)}"));
        return Ui.Box(InnerWidth, 190,
            Ui.Picture($"vip/pass_{pack.Days}", 200).Docked(Anchor.Left, 24, 5),
            Ui.Column(0, Ui.Text("Vip.Days", TextStyles.CardHeading, pack.Days).Within(340), tickets)
                .Aligned(Anchor.Left).Docked(Anchor.Left, 250, 5),
            display.Sized(button.Node.Width, button.Node.Height).Docked(Anchor.Right, 28, 5)).On(PlateStyle.Tile).Named($"{packType}");
    }
}
