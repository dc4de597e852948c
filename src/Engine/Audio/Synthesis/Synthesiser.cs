/*
 * Renders a score to 16-bit stereo in a fixed order. PlayNotes synthesises the notes through
 * LayerRenderer and places them in one float buffer, then the reverb is added, the end is folded
 * back or faded out, and Normalise sets the loudness. Reverb comes before the fold so that its
 * tail also carries over into the loop's beginning.
 */
using System.Runtime.CompilerServices;

namespace Quabble.Engine;

/// <summary>Plays a score into samples at the game's common loudness; the same score always gives the same sound.</summary>
public static class Synthesiser
{
    private const float EffectDecibels = -18;
    private const float MusicDecibels = -21;
    private const float PeakDecibels = -2;
    private const double EffectWindowSeconds = 0.1;
    private const double MusicWindowSeconds = 3;
    private const double LoopOverhangSeconds = 1.5;
    private const int FadeFrames = Audio.SampleRate / 200;

    /// <summary>Returns interleaved stereo samples at <see cref="Audio.SampleRate"/>.</summary>
    public static short[] Render(Score score)
    {
        if (score.Notes.Count == 0)
            return [];

        double seconds = score.Loops
            ? Math.Max(score.Seconds, score.Notes.Max(note => note.Start + note.Ring)) + LoopOverhangSeconds
            : score.Seconds;
        // The extra frames hold the closing fade, so it falls after the score's own length, and
        // they give room for notes whose start and length are both rounded up.
        var stereo = new float[(Frames(seconds) + FadeFrames) * 2];
        PlayNotes(score, stereo);
        Reverb.Apply(stereo, score.Recipe.Reverb);
        stereo = score.Loops ? WrapOverhang(stereo, Frames(score.Seconds) * 2) : FadeOut(stereo);
        return Normalise(score, stereo);
    }

    private static int Frames(double seconds) => (int)Math.Ceiling(seconds * Audio.SampleRate);

    private static void PlayNotes(Score score, float[] stereo)
    {
        // Music repeats a few dozen distinct notes hundreds of times, so each is synthesised once.
        var made = new Dictionary<(SoundLayer[], int, double), float[]>();
        // The fixed seed makes the noise repeat from one render to the next.
        var noise = new Random(1);
        foreach (var note in score.Notes)
        {
            // Arrays compare by reference here, which works because tracks that name the same
            // shared instrument get the same array. Gain and pan are left out, as Place applies
            // them afterwards.
            var key = (note.Layers, note.Pitch, note.Ring);
            if (!made.TryGetValue(key, out float[]? samples))
            {
                made[key] = samples = new float[Frames(note.Ring) + 2];
                foreach (var layer in note.Layers)
                    LayerRenderer.AddTo(samples, layer, Harmony.Hz(note.Pitch), note.Held, noise);
            }

            Place(samples, stereo.AsSpan(Frames(note.Start) * 2), note.Gain, note.Pan);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Place(float[] mono, Span<float> stereo, float gain, float pan)
    {
        // Keeps the power even across the pan: -1 is wholly left, 1 wholly right, and 0 gives both
        // sides about 0.707.
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        for (int i = 0; i < mono.Length; i++)
        {
            stereo[i * 2] += mono[i] * gain * left;
            stereo[i * 2 + 1] += mono[i] * gain * right;
        }
    }

    // What rings past the loop's end sounds over its beginning, just as it would if the players went round again.
    private static float[] WrapOverhang(float[] stereo, int length)
    {
        // The length is even, so left stays left and right stays right. An overhang longer than
        // the loop goes round more than once: with a length of 2000, sample 4501 lands on 501.
        for (int i = length; i < stereo.Length; i++)
            stereo[i % length] += stereo[i];
        return stereo[..length];
    }

    private static float[] FadeOut(float[] stereo)
    {
        // Runs backwards from the end; i / 2 gives both ears of a frame the same factor, which is
        // 0 for the last frame.
        for (int i = 0; i < FadeFrames * 2; i++)
            stereo[^(i + 1)] *= (float)(i / 2) / FadeFrames;
        return stereo;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Normalise(Score score, float[] stereo)
    {
        float wanted = Loudness.ToGain((score.IsMusic ? MusicDecibels : EffectDecibels) + score.Recipe.Level);
        float measured = Loudness.Loudest(stereo, score.IsMusic ? MusicWindowSeconds : EffectWindowSeconds);
        // The smaller gain wins, so a sound with sharp peaks may end up quieter than wanted. The
        // peak stays near 0.79 of full scale, which keeps the cast to short from overflowing.
        float gain = Math.Min(wanted / measured, Loudness.ToGain(PeakDecibels) / Loudness.Peak(stereo));

        var samples = new short[stereo.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(stereo[i] * gain * short.MaxValue);
        return samples;
    }
}
