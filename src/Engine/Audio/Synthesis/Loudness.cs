using System.Runtime.CompilerServices;

namespace Quabble.Engine;

/// <summary>Measures sound roughly as the ear does, so that recipes need no balancing against each other by hand.</summary>
internal static class Loudness
{
    private const float BassCutoffHz = 120;

    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The mean level of the loudest stretch of the given length, with the deep bass discounted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Loudest(float[] stereo, double seconds)
    {
        int window = (int)(seconds * Audio.SampleRate);
        var recent = new float[window];
        float bass = 0;
        double sum = 0;
        double loudest = 0;
        for (int i = 0; i < stereo.Length / 2; i++)
        {
            float mono = (stereo[i * 2] + stereo[i * 2 + 1]) / 2;
            bass += (mono - bass) * MathF.Tau * BassCutoffHz / Audio.SampleRate;
            float power = (mono - bass) * (mono - bass);
            sum += power - recent[i % window];
            recent[i % window] = power;
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(loudest / window);
    }
}
