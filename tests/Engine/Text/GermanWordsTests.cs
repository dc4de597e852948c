/*
 * Checks where German words may be hyphenated. The theory runs the shipped word list through the
 * syllable finder and compares the marked breaks with the hyphens in its data; the other test lays
 * a compound out in a narrow box and reads the drawn lines back from the glyphs' positions.
 */
using System.Text;

namespace Quabble.Tests;

public sealed class GermanWordsTests
{
    /// <summary>
    /// Words of the game's German texts, with every place they may take a hyphen: between the words of a compound first, then at
    /// syllables inside each, never fewer than two letters before the hyphen or three after it.
    /// </summary>
    [GameTheory]
    [InlineData("Werk-statt")]
    [InlineData("Kro-nen-tur-nier")]
    [InlineData("Schrau-ben-dre-her")]
    [InlineData("Luft-schiff-ren-nen")]
    [InlineData("Neu-jahrs-auf-ga-ben")]
    [InlineData("Bal-lon-auf-stieg")]
    [InlineData("Deutsch-land")]
    [InlineData("fehl-ge-schla-gen")]
    [InlineData("ge-spei-chert")]
    [InlineData("Ab-schnitt")]
    [InlineData("Über-ra-schung")]
    [InlineData("Zwangs-wer-bung")]
    [InlineData("Sie-ges-se-rien")]
    [InlineData("Un-glaub-lich")]
    [InlineData("Ta-ges-be-loh-nun-gen")]
    [InlineData("La-ter-nen-abend")]
    [InlineData("Zu-rück-spu-len")]
    [InlineData("Stadt-lich-ter")]
    [InlineData("Schnee-flo-cken")]
    [InlineData("Glöck-chen")]
    [InlineData("Fäust-ling")]
    [InlineData("Aser-baid-schan")]
    [InlineData("Ver-dopple")]
    [InlineData("Bon-bon-tal")]
    [InlineData("Groß-bri-tan-nien")]
    [InlineData("ge-blie-ben")]
    [InlineData("ge-stalte")]
    public void A_german_word_is_parted_between_its_words_then_at_syllables(string expected)
    {
        // Each case is both input and answer: its hyphens are removed here and must come back at
        // the same places.
        var letters = expected.Replace("-", "").EnumerateRunes().ToList();

        var parts = LineBreaks.Syllables(letters, GermanWords.Shipped);

        var shown = new StringBuilder();
        // A true at index i means a hyphen before letter i, so "Werkstatt" is marked only at 4,
        // the "s".
        for (int i = 0; i < letters.Count; i++)
            shown.Append(parts[i] ? "-" : "").Append(letters[i].ToString());
        Assert.Equal(expected, shown.ToString());
    }

    [GameFact]
    public void A_german_line_ends_between_the_words_of_a_compound()
    {
        Localization.Language = "German";

        // The box is 3.6 letter sizes wide (180) and three lines high. Since the text may not
        // shrink below 48, the word has to part.
        var laidOut = new TextLayout("Werkstatt", 50, rich: false, new Vector2(3.6f * 50, 3 * 50 * TextLayout.LineHeight), 0.5f,
            readable: 48);

        // Ordering by X reads the added hyphen where it is drawn, whatever its place in the glyph
        // list.
        Assert.Equal(["Werk-", "statt"], laidOut.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.OrderBy(glyph => glyph.Position.X).Select(glyph => glyph.Letter)).Trim()));
    }
}
