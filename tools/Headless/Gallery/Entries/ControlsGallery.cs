/*
 * Builds a card straight into the scene, with no home or level behind it, then drives it by taps
 * and typing. It ends with the drop-down tapped once more and the overfull field in focus.
 */
namespace Quabble.Headless;

/// <summary>The widget kit's text fields, drop-down and lists on a plain card.</summary>
internal static class ControlsGallery
{
    [GalleryEntry(Settle = 0.1f)]
    private static void FieldsAndLists()
    {
        var rows = Enumerable.Range(1, 20).Select(rank => Ui.Box(760, 130, new Label(TextStyles.Card, $"{rank}")).On(PlateStyle.Tile));
        var list = Ui.Scroll(16, rows).Sized(780, 500);
        var overfull = Ui.TextField("Long", 760);
        overfull.Text = "A line that is far too long for its field slides along";
        var languages = Ui.Dropdown("Language", 760, LocalizationController.ListLanguages);
        var card = Ui.Column(36, languages, Ui.Gap(880), Ui.TextField("Name", 760), overfull, list);
        Scene.Add(new Canvas(DrawOrders.Screens)).Holding(card.Padded(50).On(PlateStyle.Card));

        // Twenty rows of 130 make at least 2,600 in a view 500 high, so there is room to scroll by
        // 70.
        list.Offset = 70;
        Driver.Tap("Language");
        Driver.Tap("French");
        Driver.Tap("Name");
        Driver.Type("Marigold");
        Driver.Wait(1);
        Driver.Tap("Language");
        overfull.Focus();
    }
}
