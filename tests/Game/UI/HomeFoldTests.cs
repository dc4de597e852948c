namespace Quabble.Tests;

/// <summary>
/// A side of the home screen holds every button that it has, all on at once, in its column and its open fold, inside the screen and
/// clear of each other; a shut fold wears the red dot of any button behind it; an open one shuts at a press anywhere else; and a
/// dated event's buttons are never behind it on the days the event runs; every caption keeps off its pill's ends.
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

    [GameFact]
    [StartAt("2027-02-10T10:00:00Z")]
    public void APressAnywhereElseShutsTheOpenFold()
    {
        var home = Stage.AtHome(27);
        Driver.Wait(2.5f);
        var column = home.GetAllInChildren<HomeSideColumn>().Single(column => column.Node.Name == "RightColumn");
        Assert.True(column.Folded > 0);
        var fold = Screen.ToPixel(column.Fold.ToWorld(Vector2.Zero));

        void TapAt(Vector2 pixel)
        {
            Driver.Tap(pixel);
            Driver.Wait(0.6f);
        }

        TapAt(fold);
        Assert.True(column.IsOpen);
        TapAt(new Vector2(Screen.Width / 2, Screen.Height / 2));
        Assert.False(column.IsOpen);

        // The fold's own tap still shuts it once, and does not open it again in the same press.
        TapAt(fold);
        Assert.True(column.IsOpen);
        TapAt(fold);
        Assert.False(column.IsOpen);
    }

    [Theory]
    [InlineData("2027-01-15T10:00:00Z", "Bingo")]
    [InlineData("2027-02-10T10:00:00Z", "LunarNewYearEvent")]
    [InlineData("2027-02-13T10:00:00Z", "ValentineEvent")]
    [InlineData("2027-03-08T10:00:00Z", "WomanDay")]
    public void ADatedEventsButtonsStandOutsideTheFoldOnItsDays(string day, string eventButton)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            foreach (int level in new[] { 16, 27, 46 })
            {
                var home = Stage.AtHome(level);
                Driver.Wait(2.5f);
                var dated = HomeChain.Buttons.Where(slot => slot.IsItsDay?.Invoke() == true).Select(slot => slot.Name).ToArray();
                Assert.Contains(eventButton, dated);

                // A sale's button is named a little shorter than its place in the list.
                bool IsDated(Node button) => dated.Any(name => name.StartsWith(button.Name, StringComparison.Ordinal));
                foreach (var column in home.GetAllInChildren<HomeSideColumn>())
                    Assert.All(column.FoldedButtons, button => Assert.False(IsDated(button), $"At level {level}, {button.Name} is folded away on its day."));

                var shown = home.GetAllInChildren<HomeSideColumn>().SelectMany(column => column.Cells).Select(place => place.Children[0]);
                Assert.True(Sight.IsVisible(shown.Single(button => button.Name == eventButton)), $"At level {level}, {eventButton} is not on show.");
            }
        });
    }

    // A pill's ends are half circles, which curve in at the letters' top and bottom: a caption that reaches its pill's end at its middle
    // line has its corners on the rim, as a square Korean letter does.
    [GameFact]
    [StartAt("2027-02-10T10:00:00Z")]
    public void EveryCaptionSitsInsideItsPillWithRoomAtBothEndsInEveryLanguage()
    {
        const float LeastRoom = 4;
        var home = Stage.AtHome(46);
        var columns = new[] { AllOn(home, "LeftColumn"), AllOn(home, "RightColumn") };
        var faults = new HashSet<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.1f);
            foreach (var column in columns)
            {
                column.Toggle();
                LayoutGroup.Flush();
                var captions = column.Cells.Append(column.Fold).SelectMany(place => place.GetAllInChildren<Label>().Select(label => (place, label)))
                    .Where(shown => shown.label.Node.ActiveInHierarchy && shown.label.Text != "" && shown.label.Node.Parent?.Name == HomeFaces.CaptionPill);
                foreach (var (place, caption) in captions)
                {
                    float room = RoomInPill(caption);
                    if (room < LeastRoom)
                        faults.Add($"In {language}, \"{caption.Text}\" of {place.Name} keeps {room:0.0} px inside its pill's rim.");
                }

                column.Toggle();
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // How far the caption's letters keep from its pill's ends, in the pill's own units: at each letter's top and bottom, where the ends
    // curve in.
    private static float RoomInPill(Label caption)
    {
        var pill = caption.Node.Parent!;
        var rect = pill.Rect;
        float radius = rect.Height / 2, straight = rect.Width / 2 - radius;
        float least = float.MaxValue;
        foreach (var ink in caption.LetterInks)
        {
            foreach (var corner in new[] { ink.Min, ink.Max, new Vector2(ink.Min.X, ink.Max.Y), new Vector2(ink.Max.X, ink.Min.Y) })
            {
                var at = pill.ToLocal(caption.Node.ToWorld(corner)) - rect.Center;
                float across = Math.Min(Math.Abs(at.Y), radius);
                least = Math.Min(least, straight + MathF.Sqrt(radius * radius - across * across) - Math.Abs(at.X));
            }
        }

        return least;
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
