/*
 * Checks how a label wraps, shrinks, overflows, measures its ink and reads markup. The tests build
 * labels from one shared style of size 50 and inspect the glyphs and sizes that the label reports,
 * without drawing a picture.
 */
namespace Quabble.Tests;

public class LabelTests
{
    private static readonly TextStyle Plain = new(50, Color.White);

    [GameTheory]
    [InlineData("Keep playing with more time on the clock")]
    [InlineData("時間を追加して、このままプレイを続けましょう。")]
    [InlineData("Tiếp tục chơi với nhiều thời gian hơn nữa")]
    [InlineData("시간을 추가하고 계속 플레이하세요")]
    public void ATextWrapsInsideItsWidthWithAGlyphForEveryLetter(string text)
    {
        // Five lines are room enough at full size, so the label must wrap and not shrink.
        var label = new Label(Plain, text).Within(400, lines: 5);

        Assert.InRange(label.TextSize.X, 200, 400);
        Assert.True(Lines(label).Count > 1);
        Assert.Equal(Plain.Size, label.ShownSize);
        // Glyph 0 is what a font gives for a letter that it lacks.
        Assert.DoesNotContain(label.Glyphs, glyph => glyph.Id == 0);
    }

    [GameFact]
    public void ATextsInkIsWhereItsLettersDrawNotTheRoomTheyTake()
    {
        // At size 50 the outline adds 5 on each side, so the outlined ink is 10 wider, give or
        // take 0.5.
        var (plain, outlined) = (new Label(Plain, "Lino"), new Label(Plain with { Outline = Color.Black }, "Lino"));

        // An outline reaches a tenth of the letter size past each letter's edge; a room of its own is no ink.
        Assert.Equal(plain.Ink.Width + 2 * 0.1f * Plain.Size, outlined.Ink.Width, 0.5f);
        Assert.InRange(plain.Ink.Min.X, plain.Node.Rect.Min.X, plain.Node.Rect.Min.X + 0.2f * Plain.Size);
        Assert.Equal(default, new Label(Plain, "   ").Ink);

        // The horn of a Vietnamese letter reaches out to the right of the room that its advance gives it.
        var (horned, bare) = (new Label(Plain, "nữ"), new Label(Plain, "nu"));
        // Compares how far the ink passes the right edge of each label's own box, so a difference
        // in advance between the two words does not count.
        Assert.True(horned.Ink.Max.X - horned.Node.Rect.Max.X > bare.Ink.Max.X - bare.Node.Rect.Max.X + 0.05f * Plain.Size);
    }

    [GameFact]
    public void AWordShrinksRatherThanBreaksAndOnlyAHopelessTextOverflows()
    {
        var label = new Label(Plain, "Benachrichtigungen").Sized(300, 200);
        Assert.Equal(["Benachrichtigungen"], Lines(label));
        Assert.True(label is { ShownSize: < 50, TextSize.X: <= 300, Overflows: false });

        // Two hundred words cannot fit 300 by 200 even at the smallest size that the label allows,
        // so it reports the overflow.
        label.Text = string.Join(' ', Enumerable.Repeat("word", 200));
        Assert.True(label.Overflows);
    }

    [GameFact]
    public void MarkupStylesItsLettersAndAnythingElseIsShownAsTyped()
    {
        var label = new Label(Plain, "<b>a</b><size=80><color=#FF0000>b</color></size> <3\nc");

        Assert.Equal(["ab <3", "c"], Lines(label));
        // The third glyph is the space after the closing tags: it must be back at size 50 with no
        // colour of its own.
        Assert.True(label.Glyphs is [{ Bold: true, Size: 50 }, { Bold: false, Size: 80, Color.G: 0 }, { Size: 50, Color: null }, ..]);
    }

    /// <summary>
    /// Groups come in the order in which their first glyph is listed, so the lines read from first
    /// to last as long as the glyphs do.
    /// </summary>
    private static List<string> Lines(Label label) =>
        [.. label.Glyphs.GroupBy(glyph => glyph.Position.Y).Select(line => string.Concat(line.Select(glyph => glyph.Letter)).Trim())];
}
