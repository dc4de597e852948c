namespace Quabble.Tests;

/// <summary>
/// A side of the home screen holds every button that it has, all on at once, in its column and its open fold, inside the screen and
/// clear of each other; and a shut fold wears the red dot of any button behind it.
/// </summary>
public sealed class HomeFoldTests
{
    [GameTheory]
    [StartAt("2027-01-15T10:00:00Z")]
    [InlineData("LeftColumn")]
    [InlineData("RightColumn")]
    public void EveryButtonOfASideFitsOnTheScreenAtOnce(string side)
    {
        var home = Stage.AtHome(46);
        var column = AllOn(home, side);
        column.Toggle();

        Assert.True(column.IsOpen);
        var places = column.Cells.Append(column.Fold).Select(place => (place.Name, Area: AreaOf(place))).ToArray();
        Assert.All(column.Cells, place => Assert.True(place.ActiveInHierarchy, $"{place.Name} is not on show with the fold open."));
        var screen = AreaOf(home);
        for (int i = 0; i < places.Length; i++)
        {
            Assert.True(screen.Contains(places[i].Area.Min) && screen.Contains(places[i].Area.Max), $"{places[i].Name} at {places[i].Area} leaves the screen at {screen}.");
            for (int j = i + 1; j < places.Length; j++)
            {
                Assert.False(places[i].Area.Overlaps(places[j].Area),
                    $"{places[i].Name} at {places[i].Area} covers {places[j].Name} at {places[j].Area}.");
            }
        }
    }

    [GameFact]
    [StartAt("2027-01-15T10:00:00Z")]
    public void AShutFoldWearsTheRedDotOfAButtonBehindIt()
    {
        var home = Stage.AtHome(46);
        var column = AllOn(home, "LeftColumn");
        var folded = column.FoldedButtons.ToArray();
        Assert.NotEmpty(folded);
        Assert.Contains(folded, button => button.GetAllInChildren<IRedDot>(includeInactive: true).Any(dot => dot.IsDotDue));

        Driver.Wait(1.1f);
        Assert.True(column.IsFoldDotShown, "the shut fold hides the dot of a button behind it");
        Assert.All(folded, button => Assert.False(button.ActiveInHierarchy));

        // Open, the buttons show their own dots, and the fold says no more.
        column.Toggle();
        Driver.Wait(0.1f);
        Assert.False(column.IsFoldDotShown);
        column.Toggle();
        Driver.Wait(0.1f);
        Assert.True(column.IsFoldDotShown);
    }

    // Every button of the side switched on, as if all were due at once, and left so: the 2 s check would hide those that are not.
    private static HomeSideColumn AllOn(Node home, string side)
    {
        home.GetInChildren<MenuButtonUpdater>()!.Enabled = false;
        var column = home.GetAllInChildren<HomeSideColumn>().Single(column => column.Node.Name == side);
        foreach (var place in column.Cells)
            place.Children[0].SetActive(true);
        return column;
    }

    private static Rect AreaOf(Node node) => Rect.Spanning(node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
}
