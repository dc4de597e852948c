using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The face of the Play button: green with the level's number, or red and horned when that level is a hard one.</summary>
public sealed class UIButtonPlayHardLevelUpdater : Component
{
    /// <summary>Narrow enough to leave the left column beside it.</summary>
    public const float Width = 540;

    public const float Height = 196;

    /// <summary>How far the hard level's horns reach above the button.</summary>
    public const float HornsRise = HornsSize / 2 - HornsDrop;

    private const float HornsSize = 130;

    // The streak's crown stands beside the button's right end, in the room between it and the screen's edge below the week's tile:
    // on the button's corner it covered the plate's edge and the stone below, and the left column leaves no room on that side. It
    // keeps clear of a season's decoration on the corner below it.
    private const float CrownsGap = 50 + CrownsUIUpdater.Size / 2;
    private const float CrownsRise = 20;
    private const float HornsDrop = 10;

    private readonly Node btnPlayNormalContainer = Face(Palette.Go);
    private readonly Node btnPlayHardContainer =
        Face(Palette.Danger).Holding(new Image("level/imp").Sized(HornsSize).At(Anchor.TopRight, -30, -HornsDrop));

    protected override void Build() => Node.Sized(Width, Height).Pulsing(1.03f).Holding(
        btnPlayNormalContainer,
        btnPlayHardContainer,
        new CrownsUIUpdater().At(Anchor.Right, CrownsGap, CrownsRise),
        new UIThemeEventControl(ThemePath.DecorBtn1).At(Anchor.TopLeft, 24, -14),
        new UIThemeEventControl(ThemePath.DecorBtn2).At(Anchor.BottomRight, -14, 40));

    protected override void OnEnable()
    {
        bool hard = LevelManager.IsHardLevel(PersistentData.GetCurrentLevel());
        btnPlayHardContainer.SetActive(hard);
        btnPlayNormalContainer.SetActive(!hard);
    }

    private static Node Face(Color color) =>
        Ui.Layer("Plate",
            Ui.Text("Gameplay.Level", TextStyles.Title.On(color), 1).Within(Width - 80).At(0, 10).With(new UITextCurrentLevel()))
            .On(PlateStyle.Glossy(color, 60) with { Lip = 20 });
}
