/*
 * Builds a fresh ObstacleScene for the given type and shows it with its name and explanation.
 * Callers use ShowPopup, since SShow alone would leave the previous scene in place.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Introduces an obstacle with a little scene of how it works.</summary>
[Template("UI/Popups2/MetaLevelProgress_UI_PopupIntroduce")]
public sealed class MetaLevelProgress_UI_PopupIntroduce : Popup2UI<MetaLevelProgress_UI_PopupIntroduce>
{
    private readonly Node stage = Ui.Box(PopupFrame.ContentWidth, 460).On(PlateStyle.Well).With(new Clip());
    private readonly QLocalizedLabel name = Ui.Text("", TextStyles.Title.On(Palette.Frame)).Within(PopupFrame.ContentWidth);
    private readonly QLocalizedLabel line = Ui.Line("");

    public void ShowPopup(eMetaLevelType type)
    {
        foreach (var previous in stage.Children)
            previous.Destroy();
        stage.Add(new ObstacleScene(type));
        // The enum member's name is part of the text keys, such as "Obstacle.Rope" and
        // "Obstacle.Rope.Line", so renaming a member needs new keys.
        name.SetKey($"Obstacle.{type}");
        line.SetKey($"Obstacle.{type}.Line");
        SShow();
    }

    protected override INode Layout() => new PopupFrame("Obstacle.New", onClose: null)
    {
        Content = [stage, name, line, Ui.Button("Obstacle.GotIt", Palette.Go, HHide).Named("GotIt")],
    };
}
