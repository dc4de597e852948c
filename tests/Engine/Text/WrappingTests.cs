namespace Quabble.Tests;

public sealed class WrappingTests
{
    [GameTheory]
    [InlineData("one two three four five six", "one two three|four five six")]
    [InlineData("あなたの国から仲間がやってきた！", "あなたの国から|仲間がやってきた！")]
    [InlineData("すやすや…左でゆるむ…", "すやすや…|左でゆるむ…")]
    [InlineData("工房オープン", "工房|オープン")]
    public void A_text_just_too_long_for_one_line_breaks_near_its_middle_and_between_phrases(string text, string expected)
    {
        float width = LayOut(text, float.MaxValue).Size.X;

        var lines = LayOut(text, width * 0.95f).Glyphs.GroupBy(glyph => glyph.Position.Y, glyph => glyph.Letter);

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line).Trim())));
    }

    private static TextLayout LayOut(string text, float width) => new(text, 50, rich: false, new Vector2(width, 500), alignment: 0.5f);
}
