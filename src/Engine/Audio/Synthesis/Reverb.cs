using System.Runtime.CompilerServices;

namespace Quabble.Engine;

/// <summary>A small, soft room: parallel damped echoes, smeared by all-pass stages and tuned apart for each ear.</summary>
internal static class Reverb
{
    private const float Feedback = 0.76f;
    private const float Softness = 0.35f;
    private const int EarSpread = 29;

    // Prime lengths, so that the echoes never pile up on one pitch.
    private static readonly int[] EchoFrames = [1087, 1201, 1297, 1409, 1511, 1613];
    private static readonly int[] SmearFrames = [547, 337, 211];

    /// <summary>How many seconds the room rings on audibly after the last note.</summary>
    public static double Tail(float amount) => amount > 0 ? 0.35 : 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] stereo, float amount)
    {
        if (amount <= 0)
            return;

        var wet = new float[stereo.Length / 2];
        for (int ear = 0; ear < 2; ear++)
        {
            Array.Clear(wet);
            foreach (int frames in EchoFrames)
                AddEcho(stereo, ear, wet, frames + ear * EarSpread);
            foreach (int frames in SmearFrames)
                Smear(wet, frames + ear * EarSpread);
            for (int i = 0; i < wet.Length; i++)
                stereo[i * 2 + ear] += wet[i] * amount * 2 / EchoFrames.Length;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddEcho(float[] stereo, int ear, float[] wet, int frames)
    {
        var line = new float[frames];
        float dulled = 0;
        for (int i = 0; i < wet.Length; i++)
        {
            ref float slot = ref line[i % frames];
            wet[i] += slot;
            dulled = float.Lerp(slot, dulled, Softness);
            slot = stereo[i * 2 + ear] + dulled * Feedback;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Smear(float[] wet, int frames)
    {
        var line = new float[frames];
        for (int i = 0; i < wet.Length; i++)
        {
            ref float slot = ref line[i % frames];
            float fed = wet[i] + slot * 0.5f;
            wet[i] = slot - fed * 0.5f;
            slot = fed;
        }
    }
}
