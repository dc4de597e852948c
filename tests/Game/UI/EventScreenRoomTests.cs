namespace Quabble.Tests;

/// <summary>
/// The dated events' screens and their sales, held open while the language changes: in every language no text lies on another, and a
/// tip keeps off the title. (That each text fits at the smallest letter size, the gallery checks.)
/// </summary>
public sealed class EventScreenRoomTests
{
    // The room a line keeps above and below its letters, as a share of their size.
    private const float Leading = 0.16f;

    [GameTheory]
    [StartAt("2027-02-07T10:00Z")]
    [InlineData("the Lunar New Year's quests")]
    [InlineData("the Lunar New Year's start")]
    [InlineData("the Lunar New Year's sale")]
    public void NoTextOfTheLunarNewYearsScreensLiesOnAnotherInAnyLanguage(string screen) => NoTextLiesOnAnother(screen);

    [GameTheory]
    [StartAt("2027-02-12T10:00Z")]
    [InlineData("the Valentine quests")]
    [InlineData("the Valentine sale")]
    public void NoTextOfTheValentineScreensLiesOnAnotherInAnyLanguage(string screen) => NoTextLiesOnAnother(screen);

    [GameTheory]
    [StartAt("2027-03-07T10:00Z")]
    [InlineData("the Women's Day floors")]
    [InlineData("the Women's Day start")]
    [InlineData("the Women's Day sale")]
    public void NoTextOfTheWomensDayScreensLiesOnAnotherInAnyLanguage(string screen) => NoTextLiesOnAnother(screen);

    [GameTheory]
    [StartAt("2027-01-14T10:00Z")]
    [InlineData("the bingo card")]
    [InlineData("the bingo start")]
    [InlineData("the bingo sale")]
    public void NoTextOfTheBingoScreensLiesOnAnotherInAnyLanguage(string screen) => NoTextLiesOnAnother(screen);

    // The bingo card and the pass's track are the tallest of the event popups; over a banner each one's picture must still stand clear
    // of the screen's top, and its window clear of the banner.
    [GameTheory]
    [StartAt("2027-01-14T10:00Z")]
    [InlineData("the bingo card", BingoLook.Header)]
    [InlineData("the season pass", BattlePassLook.Pass)]
    public void ATallPopupsPictureKeepsClearOfTheScreensTopAndItsWindowOfTheBanner(string screen, string art)
    {
        var popup = Open(screen);
        var frame = popup.GetAllInChildren<PopupFrame>().Single();
        Assert.True(AdManager.IsBannerShowing);

        // The picture is drawn whole in its square, at its own proportions; what counts is its first row that paints anything.
        var header = popup.GetAllInChildren<Image>().First(image => image.Sprite?.Path == art);
        var box = header.Node;
        float scale = MathF.Min(box.Width / header.Sprite!.Size.X, box.Height / header.Sprite.Size.Y);
        var artTop = box.ToWorld(new Vector2(box.Rect.Center.X,
            box.Rect.Center.Y + header.Sprite.Size.Y * scale * (0.5f - ClearRowsAtTheTop(header.Sprite))));
        float top = Screen.ToPixel(artTop).Y, bottom = Screen.ToPixel(frame.WindowArea.Min).Y;
        Assert.True(top >= 24, $"The picture of {screen} comes {top:0} px from the screen's top.");
        Assert.True(bottom <= Screen.Height - AdManager.GetBannerHeight(), $"The window of {screen} reaches {bottom:0} px, into the banner.");
    }

    // The chests and markers stand just under the title board, and a tip over them that is too tall for the room hangs below them.
    [GameFact]
    [StartAt("2027-02-12T10:00Z")]
    public void AValentineChestsTipCoversNoTitleInAnyLanguage() => NoTipCoversTheTitle(Open("the Valentine quests"), "Chest", 4);

    // The floors' screen keeps room above its markers for a tip of two lines, so that it covers neither the title nor anything else.
    [GameFact]
    [StartAt("2027-03-07T10:00Z")]
    public void AWomensDayMarkersTipCoversNothingInAnyLanguage() => NoTipCoversTheTitle(Open("the Women's Day floors"), "Marker", 4, orAnythingElse: true);

    private static void NoTipCoversTheTitle(Node popup, string item, int count, bool orAnythingElse = false)
    {
        var title = popup.GetAllInChildren<PopupFrame>().Single().TitleArea;
        var faults = new List<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            for (int k = 2; k <= count; k++)
            {
                Driver.Tap($"{popup.Name}/{item} {k}");
                Driver.Wait(0.5f);
                var bubble = Sight.Find("Bubble").Where(Sight.IsVisible).Single();
                var area = Rect.Spanning(bubble.ToWorld(bubble.Rect.Min), bubble.ToWorld(bubble.Rect.Max));
                if (area.Overlaps(title))
                    faults.Add($"In {language}, the tip of {item.ToLowerInvariant()} {k} {area} covers the title {title}.");
                if (orAnythingElse)
                {
                    faults.AddRange(ShownOn(popup).Where(shown => area.Overlaps(shown.Area))
                        .Select(shown => $"In {language}, the tip of {item.ToLowerInvariant()} {k} covers {shown.Name}."));
                }
                Driver.Tap($"{popup.Name}/{item} {k}");
                Driver.Until(() => !Sight.Find("Bubble").Any(Sight.IsVisible), "the tip to close");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The texts and pictures that a popup shows, each where it is drawn.</summary>
    private static IEnumerable<(string Name, Rect Area)> ShownOn(Node popup) =>
        popup.GetAllInChildren<Label>().Where(label => Sight.IsVisible(label.Node) && label.Text.Length > 0)
            .Select(label => ($"\"{label.Text}\"", TextArea(label)))
            .Concat(popup.GetAllInChildren<Image>().Where(image => Sight.IsVisible(image.Node))
                .Select(image => ($"the picture {image.Node.Name}", Rect.Spanning(image.Node.ToWorld(image.Node.Rect.Min), image.Node.ToWorld(image.Node.Rect.Max)))));

    private static void NoTextLiesOnAnother(string screen)
    {
        var popup = Open(screen);
        var faults = new List<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.3f);
            var labels = popup.GetAllInChildren<Label>().Where(label => Sight.IsVisible(label.Node) && label.Text.Length > 0).ToList();
            var texts = labels.Select(label => (label.Text, Area: TextArea(label))).ToList();
            for (int i = 0; i < texts.Count; i++)
            {
                for (int j = i + 1; j < texts.Count; j++)
                {
                    if (texts[i].Area.Overlaps(texts[j].Area))
                        faults.Add($"In {language}, \"{texts[i].Text}\" lies on \"{texts[j].Text}\".");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
    }

    // Where the letters are drawn, in world space: a label's node may be wider than its text, and the room between lines above and
    // below a line is no letter's.
    private static Rect TextArea(Label label)
    {
        var node = label.Node;
        var middle = node.Rect.Center + (node.Size - label.TextSize) * (label.Alignment - Anchor.Center);
        var half = label.TextSize / 2 - new Vector2(0, label.ShownSize * Leading);
        return Rect.Spanning(node.ToWorld(middle - half), node.ToWorld(middle + half));
    }

    private static Node Open(string screen)
    {
        Func<bool> running = screen switch
        {
            _ when screen.Contains("Lunar", StringComparison.Ordinal) => () => GameEventManager.lunarNYEvent.IsActive(),
            _ when screen.Contains("Valentine", StringComparison.Ordinal) => () => GameEventManager.vltEvent.IsActive(),
            _ when screen.Contains("Women", StringComparison.Ordinal) => () => GameEventManager.womanDayEvent.IsActive(),
            _ => () => GameEventManager.BingoEvent.IsActive(),
        };
        Stage.AtHome(12);
        Driver.Until(running, "the event's run");
        Driver.Wait(1);
        UiPopupManager.Instance.HideAll();
        GameEventManager.womanDayEvent.SetShowTutorial(true);
        GameEventManager.BingoEvent.SetShowTutorial(true);
        Driver.Wait(0.5f);
        INode popup = screen switch
        {
            "the Lunar New Year's quests" => Show(LNY_UI_Popup.gInstance),
            "the Lunar New Year's start" => Show(LNY_StartEvent_Popup.gInstance),
            "the Lunar New Year's sale" => Show(LNY_Sale_Popup.gInstance),
            "the Valentine quests" => Show(VLT_UI_Popup.gInstance),
            "the Valentine sale" => Show(VLT_Sale_Popup.gInstance),
            "the Women's Day floors" => Show(WMD_UI_PopupMain.gInstance),
            "the Women's Day start" => Show(WMD_Start_Popup.gInstance),
            "the Women's Day sale" => Show(WMD_Sale_Popup.gInstance),
            "the bingo card" => Show(BingoEvent_UI_Popup.gInstance),
            "the bingo start" => Show(BingoEvent_Start_Popup.gInstance),
            "the season pass" => Show(BattlePass_UI_PanelMain.gInstance),
            _ => Show(BingoSale_UI_Popup.gInstance),
        };
        Driver.Wait(1.5f);
        return popup.Node;
    }

    /// <summary>The share of a picture's height that its clear rows at the top take.</summary>
    private static float ClearRowsAtTheTop(Sprite sprite)
    {
        if (Raster.Of(sprite, 1) is null)
            Raster.AwaitMissed();
        using var pixels = SkiaSharp.SKBitmap.FromImage(Raster.Of(sprite, 1)!);
        int row = 0;
        while (row < pixels.Height && Enumerable.Range(0, pixels.Width).All(x => pixels.GetPixel(x, row).Alpha == 0))
            row++;
        return (float)row / pixels.Height;
    }

    private static INode Show(Popup popup)
    {
        popup.SShow();
        return popup;
    }
}
