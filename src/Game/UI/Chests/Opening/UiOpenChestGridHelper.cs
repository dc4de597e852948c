/*
 * Keeps a three-column grid of blank places, whose positions tell the chest popup where each
 * reward lands.
 */
namespace Quabble.UI;

/// <summary>The places that a chest's rewards land on.</summary>
public sealed class UiOpenChestGridHelper : Component
{
    public const float PlaceSize = 250;

    public void SetPrizePosCount(int count)
    {
        // Places are added but not removed: going from five rewards to three hides the last two
        // for later use.
        while (Node.Children.Count < count)
            Node.Add(Ui.Gap(PlaceSize));
        foreach (var (index, place) in Node.Children.Index())
            place.SetActive(index < count);
    }

    public Vector2 GetPrizePos(int index) => Node.Children[index].Position;

    protected override void Build() => Node.With(new Grid(columns: 3, spacing: 36));
}
