/*
 * Reads small recipes into scores and checks the notes' pitch, start and length, or that the
 * recipe is refused.
 */
namespace Quabble.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void StepsShareTheirBarAndFollowItsChords()
    {
        var score = Score.From(Music("C | Am G", "1 - . E5 | 3 X"));

        Assert.Equal(8, score.Seconds);
        // At tempo 60 a beat lasts a second. The first bar's four steps take one each, "-"
        // lengthening the note before; the second's two take two each, the 3 from Am and the whole
        // chord X from G.
        Assert.Equal(
            [(60, 0, 2), (76, 3, 1), (60, 4, 2), (55, 6, 2), (59, 6, 2), (62, 6, 2)],
            score.Notes.Select(note => (note.Pitch, note.Start, note.Held)));
    }

    [Theory]
    [InlineData("C", "H4")]
    [InlineData("C", "2")]
    [InlineData("Cwhat", "X")]
    [InlineData("C", ". .")]
    [InlineData("", "C4")]
    public void AnUnplayableRecipeIsRefused(string chords, string notes) =>
        Assert.Throws<FormatException>(() => Score.From(Music(chords, notes)));

    private static Recipe Music(string chords, string notes) =>
        new() { Tempo = 60, Chords = [chords], Tracks = [new RecipeTrack { Layers = [new SoundLayer()], Notes = [notes] }] };
}
