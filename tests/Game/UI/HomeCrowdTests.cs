namespace Quabble.Tests;

/// <summary>
/// The home screen at its busiest: at three levels on five days of the year, with a streak of crowns, in every language, each of its
/// widgets keeps clear of every other, none of its texts is set below the smallest letter size, the character says each of its lines
/// where it covers nothing, and each countdown on a button of a running event has time left on it.
/// </summary>
public sealed class HomeCrowdTests
{
    public static readonly TheoryData<string, int> DaysAndLevels = DaysAndLevelsOf(
        ["2026-12-29T10:00:00Z", "2027-01-15T10:00:00Z", "2027-02-10T10:00:00Z", "2027-03-08T10:00:00Z", "2027-06-20T10:00:00Z"],
        [16, 27, 46]);

    /// <summary>The first chapter, where the path winds close under the right column and few buttons stand on the home screen yet.</summary>
    public static readonly TheoryData<string, int> EarlyLevels = DaysAndLevelsOf(["2025-06-11T12:00:00Z"], [2, 4]);

    /// <summary>The next stone with a skin chest on it, its card beside the character's head, and the streak's crown beside Play.</summary>
    public static readonly TheoryData<string, int> SkinChestAhead = DaysAndLevelsOf(["2027-01-15T10:00:00Z"], [28]);

    /// <summary>The smallest letter that the home screen may show, in canvas pixels.</summary>
    private const float SmallestLetter = 38;

    /// <summary>The room, in canvas pixels, that a small button keeps around it from a text beside it.</summary>
    private const float Fingertip = 20;

    [Theory]
    [MemberData(nameof(DaysAndLevels))]
    [MemberData(nameof(EarlyLevels))]
    [MemberData(nameof(SkinChestAhead))]
    public void NoTwoOfTheHomeScreensWidgetsOverlapAndNoTextIsTooSmallInAnyLanguage(string day, int level)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            for (int win = 0; win < 3; win++)
                CrownRushSystem.IncreaseStreak();
            var menu = Stage.AtHome(level).Get<UiMenu>()!;
            Driver.Wait(3);
            NoSceneryPeeksFromBehindTheSides(menu);
            if (level == 46)
                TheRightSideIsNotBare(menu);
            foreach (string language in LocalizationController.ListLanguages)
            {
                LocalizationController.SelectLanguage(language);
                Driver.Wait(0.1f);
                var widgets = Widgets(menu);
                for (int i = 0; i < widgets.Count; i++)
                {
                    for (int j = i + 1; j < widgets.Count; j++)
                    {
                        var (a, b) = (widgets[i], widgets[j]);
                        if (!IsPartOf(a.Name, b.Name) && !IsPartOf(b.Name, a.Name))
                            Assert.False(a.Area.Overlaps(b.Area), $"In {language}, {a.Name} at {a.Area} covers {b.Name} at {b.Area}.");
                    }
                }

                foreach (var label in menu.Node.GetAllInChildren<Label>())
                {
                    float letter = label.ShownSize * label.Node.WorldScale.Y * Screen.PixelsPerUnit;
                    if (label.Node.ActiveInHierarchy && label.Text.Length > 0)
                        Assert.True(letter >= SmallestLetter - 0.5f, $"In {language}, \"{label.Text}\" is set at {letter:F0} px.");
                }

                EverySayingIsSpokenClearOfTheRest(menu, language);
            }
        });
    }

    /// <summary>A lollipop or a palm beside the path is shown whole or not at all where the side columns and the week's tile stand.</summary>
    private static void NoSceneryPeeksFromBehindTheSides(UiMenu menu)
    {
        var sides = menu.SideAreas();
        var shown = menu.Node.GetAllInChildren<PathStop>().SelectMany(stop => stop.Scenery()).Where(picture => picture.Picture.Color.A > 0).ToList();
        Assert.NotEmpty(shown);
        foreach (var (picture, area) in shown)
        {
            foreach (var side in sides)
                Assert.False(area.Overlaps(side), $"{picture.Sprite?.Path} at {area} peeks from behind {side}.");
        }

        // A stop's own picture, moved clear of the sides, hides no part of the smaller scenery around it, nor does any lollipop or palm
        // hide part of the tufts' gumdrops.
        var stops = menu.Node.GetAllInChildren<PathStop>().ToList();
        var landmarks = stops.Select(stop => stop.Landmark()).OfType<(Image Picture, Rect Area)>().Where(landmark => landmark.Picture.Color.A > 0).ToList();
        var planted = stops.SelectMany(stop => stop.Planted()).Where(picture => picture.Picture.Color.A > 0).ToList();
        var tufts = shown.Where(other => !landmarks.Concat(planted).Any(tall => tall.Picture == other.Picture)).ToList();
        foreach (var (small, over) in planted.SelectMany(picture => landmarks.Select(landmark => (picture, landmark)))
            .Concat(tufts.SelectMany(picture => landmarks.Concat(planted).Select(tall => (picture, tall)))))
            Assert.False(small.Area.Overlaps(over.Area), $"{over.Picture.Sprite?.Path} at {over.Area} covers {small.Picture.Sprite?.Path} at {small.Area}.");
    }

    /// <summary>
    /// At level 46 the right column and the week's tile fill the right side but for a pocket between them, where a stop's picture that
    /// its own place puts behind the tile stands instead.
    /// </summary>
    private static void TheRightSideIsNotBare(UiMenu menu)
    {
        var sides = menu.SideAreas();
        var (top, bottom) = (sides.Max(side => side.Max.Y), sides[^1].Min.Y);
        Assert.Contains(menu.Node.GetAllInChildren<PathStop>().Select(stop => stop.Landmark()), landmark => landmark is { } shown
            && shown.Picture.Color.A == 1 && shown.Area.Center.X > 0 && shown.Area.Min.Y >= bottom && shown.Area.Max.Y <= top);
    }

    /// <summary>The character says each of its lines in turn: each must open its bubble, in readable letters, over nothing else.</summary>
    private static void EverySayingIsSpokenClearOfTheRest(UiMenu menu, string language)
    {
        var character = menu.LevelVisual.Character;
        var bubble = character.Node.GetInChildren<UiMessage>(includeInactive: true)!;
        var lines = MessageConfigs.Instance;
        foreach (var saying in lines.happyMessages.Concat(lines.sadMessages).Concat(lines.idleMessages).Concat(lines.freeMessages))
        {
            if (saying.message.Length == 0)
                continue;

            character.Feel(saying, seconds: 5);
            Assert.True(bubble.IsShowing, $"In {language}, the character keeps \"{Localization.Get(saying.message, 80)}\" to itself.");
            Assert.True(bubble.IsLegible, $"In {language}, \"{Localization.Get(saying.message, 80)}\" is too small to read.");
            foreach (var (name, area) in Widgets(menu).Where(widget => widget.Name != "the character's bubble"))
                Assert.False(bubble.SheetArea.Overlaps(area), $"In {language}, the bubble saying {saying.message} covers {name} at {area}.");
        }

        bubble.Withdraw();
    }

    /// <summary>
    /// A season's pattern falls over the sky and the ground, but passes behind what the character says, behind every stone's number
    /// below the horizon and behind the rim of a stone that stands half behind the hedge, all the way down one length of its pattern.
    /// </summary>
    [GameFact]
    public void NothingThatASeasonDriftsOverTheHomeScreenCrossesTheCharactersBubbleOrALevelsNumber()
    {
        Prefs.SetString("THEME_GAME", Json.Write(ThemeType.Valentine));
        var menu = Stage.AtHome(13).Get<UiMenu>()!;
        var drift = menu.Node.GetInChildren<SeasonDrift>();
        Assert.True(drift is { Node.ActiveInHierarchy: true }, "The Valentine hearts do not drift over the home screen.");
        var bubble = menu.LevelVisual.Character.Node.GetInChildren<UiMessage>(includeInactive: true)!;
        var saying = MessageConfigs.Instance.idleMessages.First(saying => saying.message.Length > 0);

        float scale = 0.5f;
        var horizonFoot = Screen.ToWorld(new Vector2(0, BgUiElement.HorizonFoot)).Y;
        var numbers = menu.LevelVisual.Tiles.Where(tile => tile.Number.ActiveInHierarchy && tile.thisLevel > 0)
            .Select(tile => (Name: $"the number {tile.thisLevel}", Area: Rect.Spanning(tile.Number.ToWorld(tile.Number.Rect.Min), tile.Number.ToWorld(tile.Number.Rect.Max))))
            .Where(number => number.Area.Max.Y < horizonFoot).ToList();
        Assert.True(numbers.Count >= 4, $"Only {numbers.Count} stones' numbers are in sight below the horizon.");

        // Such a stone's rim shows through the hedge's shadow, between the hedge's solid part and the horizon's foot. Its middle half
        // across, from just below its top edge down to its middle, is stone and nothing else.
        var hedgeFoot = Screen.ToWorld(new Vector2(0, BgUiElement.HedgeFoot)).Y;
        var rims = menu.LevelVisual.Tiles.Where(tile => tile.thisLevel > 0).Select(tile => (Level: tile.thisLevel, Stone: tile.StoneArea))
            .Where(stone => stone.Stone is { } area && area.Max.Y > horizonFoot && area.Center.Y < hedgeFoot)
            .Select(stone => (Name: $"the rim of stone {stone.Level}", Area: Rect.Spanning(
                new Vector2(stone.Stone!.Value.Center.X - stone.Stone.Value.Size.X / 4, stone.Stone.Value.Center.Y),
                new Vector2(stone.Stone.Value.Center.X + stone.Stone.Value.Size.X / 4,
                    MathF.Min(hedgeFoot, stone.Stone.Value.Max.Y - stone.Stone.Value.Size.Y * 0.1f))))).ToList();
        Assert.True(rims.Count >= 1, "No stone stands half behind the hedge.");

        // The pattern falls some 60 px a second and is 780 px long: looks a quarter of a second apart for 14 s see it pass every place
        // once, 15 px at a time, less than a heart's height, so that no heart slips past a small place between two looks.
        for (int moment = 0; moment < 56; moment++)
        {
            // A bubble stays open for some seconds; it is opened again before it closes.
            if (moment % 20 == 0)
                menu.LevelVisual.Character.Feel(saying, seconds: 10);
            Driver.Wait(0.25f);
            Assert.True(bubble.IsShowing);
            (string Name, Rect Area)[] kept = [("the bubble", bubble.SheetArea), .. numbers, .. rims];
            using var withDrift = SkiaSharp.SKBitmap.FromImage(Driver.Capture(scale));
            drift!.Node.SetActive(false);
            using var without = SkiaSharp.SKBitmap.FromImage(Driver.Capture(scale));
            drift.Node.SetActive(true);
            foreach (var (name, area) in kept)
            {
                var (from, to) = (Screen.ToPixel(area.Min) * scale, Screen.ToPixel(area.Max) * scale);
                // Inside the place's edge, whose pixels blend it with what lies behind.
                var (left, right, top, bottom) = ((int)MathF.Min(from.X, to.X) + 2, (int)MathF.Max(from.X, to.X) - 2,
                    (int)MathF.Min(from.Y, to.Y) + 2, (int)MathF.Max(from.Y, to.Y) - 2);
                int crossed = 0;
                for (int y = top; y <= bottom; y++)
                {
                    for (int x = left; x <= right; x++)
                        crossed += withDrift.GetPixel(x, y) == without.GetPixel(x, y) ? 0 : 1;
                }

                Assert.True(crossed == 0, $"The drifting hearts cross {crossed} pixels of {name} after {(moment + 1) / 4f} s.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(DaysAndLevels))]
    public void NoButtonOfARunningEventCountsDownFromZero(string day, int level)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Stage.AtHome(level);

            // Long enough for the hub's ticks, the buttons' own and the 2 s check to have run, over the turn of a countdown's minute.
            for (int look = 0; look < 4; look++)
            {
                Driver.Wait(1.5f);
                foreach (var column in Scene.FindAll<HomeSideColumn>())
                {
                    foreach (var place in column.Cells)
                    {
                        if (!place.Children[0].ActiveSelf)
                            continue;

                        foreach (var label in place.GetAllInChildren<Label>())
                        {
                            Assert.False(ReadsZero(label.Text), $"The {place.Children[0].Name} button reads \"{label.Text}\" while it is on the home screen.");
                        }
                    }
                }
            }
        });
    }

    // Every other countdown on the home screen is the time left of something under way, so one to a start says so.
    [Theory]
    [InlineData("2027-01-20T10:00:00Z", "LunarNewYearEvent", true)]
    [InlineData("2027-02-05T10:00:00Z", "LunarNewYearEvent", false)]
    [InlineData("2027-02-05T10:00:00Z", "ValentineEvent", true)]
    [InlineData("2027-02-13T10:00:00Z", "ValentineEvent", false)]
    [InlineData("2027-02-13T10:00:00Z", "WomanDay", true)]
    [InlineData("2027-03-08T10:00:00Z", "WomanDay", false)]
    public void ADatedEventsCountdownSaysWhetherItCountsToTheStart(string day, string button, bool coming)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Stage.AtHome(27);
            Driver.Wait(2.5f);
            Driver.UnfoldFor(button);
            Driver.Wait(1.5f);
            string countdown = Sight.Texts(Driver.Until(button)).Single(text => text.Any(char.IsAsciiDigit));
            Assert.True(coming == countdown.StartsWith("in ", StringComparison.Ordinal), $"The {button} button reads \"{countdown}\".");
            Assert.Matches(coming ? @"^in \d+[dhm]$" : @"^\d+[dhm] \d+[hms]$", countdown);
        });
    }

    // Rounded up: whoever comes back when the pill says finds the event open.
    [Theory]
    [InlineData(59, "01m")]
    [InlineData(3600, "01h")]
    [InlineData(13 * 3600 + 1, "14h")]
    [InlineData(86400, "01d")]
    [InlineData(609 * 86400 + 11 * 3600, "610d")]
    public void ACountdownToAStartTakesItsLargestUnitRoundedUp(int seconds, string shown) =>
        Assert.Equal(shown, SeasonalFace.StartCountdown(seconds));

    private static TheoryData<string, int> DaysAndLevelsOf(string[] days, int[] levels)
    {
        var data = new TheoryData<string, int>();
        foreach (string day in days)
        {
            foreach (int level in levels)
                data.Add(day, level);
        }

        return data;
    }

    /// <summary>Whether the widget named first is drawn on the second, as the hard level's horns are on Play.</summary>
    private static bool IsPartOf(string part, string whole) => part.StartsWith(whole + "'s ", StringComparison.Ordinal);

    /// <summary>A countdown that has run out: only zeros in it, as "00m 00s" or "00h 00m".</summary>
    private static bool ReadsZero(string text) =>
        text.Any(char.IsAsciiDigit) && text.Where(char.IsAsciiDigit).All(digit => digit == '0') && text.Contains(' ');

    /// <summary>Every widget that the home screen shows beside the others, as the player sees it.</summary>
    private static List<(string Name, Rect Area)> Widgets(UiMenu menu)
    {
        var widgets = new List<(string, Rect)>();
        void Add(string name, Node? node)
        {
            if (node is { ActiveInHierarchy: true } && node.Opacity > 0)
                widgets.Add((name, AreaOf(node)));
        }

        var home = menu.Node;
        foreach (var (area, n) in menu.SideButtonAreas().Select((area, n) => (area, n)))
            widgets.Add(($"side place {n}", area));
        Add("the profile", home.GetInChildren<UIButtonProfile>()?.Node);
        Add("the coin shop's plus", home.GetInChildren<UIButtonShop>()?.Node);
        Add("the settings", home.GetInChildren<UIButtonSetting>()?.Node);
        Add("Play", home.GetInChildren<UIButtonPlayHardLevelUpdater>()?.Node);
        Add("the week's tile", home.GetInChildren<WeeklyEventBarUI>()?.Node);
        Add("the row of crowns", home.GetInChildren<CrownsUIState>()?.Node.Children[0]);
        Add("the level bar", home.GetInChildren<MetaLevelProgress_UI_BarProgress>()?.Node.Children[0]);
        var bottomBar = home.GetInChildren<UiButtonOpenShop>()?.Node.Parent?.Parent;
        Add("the bottom bar", bottomBar);

        // The banner's cross stands on the bar's edge, clear of the tabs' names by a fingertip, so that neither is pressed for the other.
        foreach (var label in bottomBar?.GetAllInChildren<Label>() ?? [])
        {
            if (label.Node.ActiveInHierarchy && label.Text.Length > 0)
                widgets.Add(($"the bottom bar's \"{label.Text}\"", InkOf(label)));
        }

        if (Scene.Find<BannerUpdater>()?.Node.GetInChildren<QButton>() is { Node.ActiveInHierarchy: true } cross)
        {
            var area = AreaOf(cross.Node);
            var fingertip = new Vector2(Fingertip, Fingertip) / Screen.PixelsPerUnit;
            widgets.Add(("the bottom bar's banner cross", Rect.Spanning(area.Min - fingertip, area.Max + fingertip)));
        }

        if (home.GetInChildren<UIButtonPlayHardLevelUpdater>() is { } play)
        {
            foreach (var horns in play.Node.GetAllInChildren<Image>().Where(image => image.Sprite?.Path == "level/imp"))
                Add("Play's horns", horns.Node);
            Add("the streak's crown beside Play", play.Node.GetInChildren<CrownsUIUpdater>()?.Node.Children[0]);
        }

        if (menu.LevelVisual.Character.Node.GetInChildren<UiMessage>(includeInactive: true) is { IsShowing: true } bubble)
            widgets.Add(("the character's bubble", bubble.SheetArea));

        // The path scrolls on under the bars; what the player reads on it is the level at hand and the next two, with their stones.
        int level = PersistentData.GetCurrentLevel();
        foreach (var tile in menu.LevelVisual.Tiles.Where(tile => tile.thisLevel >= level && tile.thisLevel <= level + 2))
        {
            if (tile.StoneArea is { } stone && tile.Node.ActiveInHierarchy)
                widgets.Add(($"stone {tile.thisLevel}", stone));
            Add($"stone {tile.thisLevel}'s number", tile.Number);
            foreach (var image in tile.Node.GetAllInChildren<Image>().Where(image => image.Sprite?.Path is { } path
                && (path.StartsWith("chests/", StringComparison.Ordinal) || path.Contains("crown", StringComparison.Ordinal))))
                Add($"stone {tile.thisLevel}'s prize", image.Node);
        }

        foreach (var tile in menu.LevelVisual.Tiles.Where(tile => tile.thisLevel > level))
            Add($"stone {tile.thisLevel}'s skin card", tile.SkinCard);

        return widgets;
    }

    /// <summary>What a label's letters cover, rather than the box it may fill.</summary>
    private static Rect InkOf(Label label)
    {
        var middle = label.Node.ToWorld(label.Node.Rect.Center);
        var half = label.TextSize * label.Node.WorldScale / 2;
        return Rect.Spanning(middle - half, middle + half);
    }

    private static Rect AreaOf(Node node) => Rect.Spanning(node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
}
