namespace Quabble.UI;

/// <summary>The fittings that the shops share.</summary>
public static class ShopFront
{
    /// <summary>How far down the screen the awning is closed; the goods scroll away behind it.</summary>
    public const float AwningHeight = 330;

    private const float TopBarMiddle = 104;
    private const float SignWidth = 560;
    private const float SignRadius = 56;

    /// <summary>The top of a shop: its awning and sign, the balances and the way out.</summary>
    public static Node Awning(string picture, string titleKey, Action onClose, params INode[] counters) => Ui.Layer("Awning",
        new Image(picture).Sized(Screen.Width, 430).Docked(Anchor.Top),
        Ui.Box(Screen.Width, AwningHeight).With(new TapBlocker()).Docked(Anchor.Top),
        Ui.Box(SignWidth, 150, Ui.Text(titleKey, TextStyles.Title.On(Palette.Reward)).Within(SignWidth - 2 * PlateStyle.TitleInset(SignRadius)).At(0, 8))
            .On(PlateStyle.Glossy(Palette.Reward, SignRadius)).At(Anchor.Top, 0, -262).PoppingIn(from: 0.7f),
        Ui.Row(70, counters).Pivoted(Anchor.Left).At(Anchor.TopLeft, 84, -TopBarMiddle),
        Ui.CloseButton(onClose).At(Anchor.TopRight, -100, -TopBarMiddle));

    /// <summary>A small awning, to stand on a popup.</summary>
    public static Node Canopy() => Ui.Box(860, 210, new Image("shop/canopy").Sized(860, 250).Docked(Anchor.Top));

    /// <summary>
    /// Puts a counter over the screen's own coin count, above a popup's dimmer: in a level, over the level's in its corner; at home,
    /// over the top bar's, so that neither a second count nor the dimmed one behind it, which the popup's grants have not reached yet,
    /// is in sight, and the settings gear is left free.
    /// </summary>
    public static T InPopupCorner<T>(this T counter) where T : INode
    {
        counter.Node.With(new OverTheScreensCount());
        return counter;
    }

    private sealed class OverTheScreensCount : Component
    {
        protected override void OnEnable()
        {
            if (UIController.gInstance?.currentState == UIController.UIState.Menu)
                Node.Pivoted(Anchor.Center).At(Anchor.Top, 0, -UiMenu.TopBarMiddle).Scaled(1);
            else
                Node.Docked(Anchor.TopRight, 24, 88).Scaled(0.85f);
        }
    }
}
