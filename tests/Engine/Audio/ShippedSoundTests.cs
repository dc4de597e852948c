/*
 * Renders the shipped recipes and measures their left channel for loudness, peaks and clean ends.
 * Effects are judged by their loudest tenth of a second, music by its whole length, and what loops
 * also by the step across its seam.
 */
namespace Quabble.Tests;

public sealed class ShippedSoundTests
{
    [GameFact]
    public void EffectsAreAboutEquallyLoudAndNeitherClipNorClick()
    {
        foreach (var (score, left) in Render("sound/sfx"))
        {
            string about = score.Recipe.About;
            // A shorter last piece is still divided by a full tenth, so a brief tail cannot pass
            // for the loudest part.
            float loudest = left.Chunk(Audio.SampleRate / 10).Max(tenth => Decibels(tenth, Audio.SampleRate / 10));
            Assert.True(loudest is > -26 and < -11, $"{about} {loudest} dB");
            Assert.True(left.Max(Math.Abs) < 0.85f, about);
            Assert.True(Math.Abs(left.Average()) < 0.01f, about);
            if (score.Loops)
                AssertNoSeam(left, about);
            else
                Assert.True(left[0] == 0 && left[^1] == 0, about);
        }
    }

    [GameTheory]
    [InlineData("sound/music")]
    [InlineData("Themes/Sounds")]
    public void MusicRunsLongAndLoopsWithoutASeam(string folder)
    {
        foreach (var (score, left) in Render(folder))
        {
            string about = score.Recipe.About;
            Assert.True(left.Length >= 30 * Audio.SampleRate, about);
            Assert.InRange(Decibels(left, left.Length), -27, -18);
            Assert.True(left.Max(Math.Abs) < 0.85f, about);
            AssertNoSeam(left, about);
        }
    }

    private static IEnumerable<(Score Score, float[] Left)> Render(string folder)
    {
        var paths = Resources.List(folder, ".json");
        // An empty folder would otherwise let the callers' loops pass without checking a sound.
        Assert.NotEmpty(paths);
        foreach (var score in paths.Select(path => Score.From(Recipe.Load(path))))
        {
            short[] stereo = Synthesiser.Render(score);
            var left = new float[stereo.Length / 2];
            for (int i = 0; i < left.Length; i++)
                left[i] = stereo[i * 2] / 32768f;
            yield return (score, left);
        }
    }

    /// <summary>
    /// Takes the mean square in decibels: a constant 1 gives 0 dB, 0.1 gives -20, and silence minus
    /// infinity, which fails the ranges above.
    /// </summary>
    private static float Decibels(float[] samples, int length) =>
        10 * MathF.Log10((float)samples.Sum(sample => (double)sample * sample) / length);

    /// <summary>The step from the last sample to the first must be no sharper than the steps that lead up to it.</summary>
    private static void AssertNoSeam(float[] samples, string about)
    {
        float[] end = samples[^400..];
        float usual = end.Zip(end[1..], (before, after) => Math.Abs(after - before)).Max();
        // The small constant leaves room where the end is nearly silent and its usual step close
        // to zero.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= 1.5f * usual + 0.001f, about);
    }
}
