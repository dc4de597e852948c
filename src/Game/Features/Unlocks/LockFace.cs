using Quabble.UI;

namespace Quabble.Features;

/// <summary>The grey plate with a padlock and a level that covers a booster until that level is reached.</summary>
internal static class LockFace
{
    public static QLocalizedLabel LevelLabel(int level) => Ui.Text("Unlock.ShortLevel", TextStyles.Small, level).Within(150);

    public static Node Plate(Label level) =>
        Ui.Layer("Locked", Ui.Icon("lock", 92).At(0, 28), level.At(0, -42)).On(PlateStyle.Glossy(Palette.Muted, 50));
}
