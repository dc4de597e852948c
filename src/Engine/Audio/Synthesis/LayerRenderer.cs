/*
 * Adds one layer of a note to a mono buffer that the caller owns. AddTo has AddPartial sum the
 * layer's partials into a scratch buffer, lets Filter shape that sum in place, and then adds it to
 * the note under a closing fade. AddPartial works in blocks, taking the level from Envelope and
 * the samples from Oscillate. The noise generator belongs to the caller, so the order of calls
 * decides which noise a layer gets.
 */
using System.Runtime.CompilerServices;

namespace Quabble.Engine;

/// <summary>Synthesises one note of one layer.</summary>
internal static class LayerRenderer
{
    /// <summary>
    /// The exponential of -6.9 is about 0.001, or -60 dB, so a struck layer's decay is the time it
    /// takes to die to a thousandth.
    /// </summary>
    private const float SixtyDecibels = 6.9f;
    private const float Rate = Audio.SampleRate;
    private const float HighestHz = 16000;

    // Envelopes, pitch and cutoff move slowly, so they are worked out once a block rather than once a sample.
    private const int Block = 16;

    public static void AddTo(Span<float> note, SoundLayer layer, double noteHz, double held, Random noise)
    {
        var samples = new float[(int)(layer.Ring(held) * Rate)];
        foreach (float[] partial in layer.Partials)
            AddPartial(samples, layer, (float)(layer.Hz ?? noteHz), partial[0], partial[1], noise);
        if (layer.Filter != FilterKind.None)
            Filter(samples, layer);

        // Every layer ends on zero, whatever its envelope and its filter have left.
        float fade = Math.Min(layer.Sustain > 0 ? layer.Release * Rate : 0.01f * Rate, samples.Length);
        var target = note[(int)(layer.Delay * Rate)..];
        for (int i = 0; i < samples.Length; i++)
        {
            // Reaches zero on the last sample; halfway through the fade the squared gain is 0.25.
            // A sustained layer gets its release here, since Envelope settles on Sustain and stays
            // there.
            float left = Math.Min(1, (samples.Length - 1 - i) / fade);
            target[i] += samples[i] * layer.Gain * left * left;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartial(float[] samples, SoundLayer layer, float hz, float ratio, float gain, Random noise)
    {
        float decay = layer.Decay / MathF.Pow(ratio, layer.Damping);
        float phase = 0;
        float level = 0;
        for (int start = 0; start < samples.Length; start += Block)
        {
            float time = (start + Block) / Rate;
            // After 1.5 decays a struck partial is some 90 dB down, so the rest can be skipped.
            // Damping shortens the decay of high partials: at damping 1, ratio 4 has a quarter of
            // it.
            if (layer.Sustain == 0 && time > layer.Attack + 1.5f * decay)
                return;

            float wobble = MathF.Sin(MathF.Tau * layer.WobbleHz * time);
            float semitones = layer.Bend * MathF.Exp(-3 * time / layer.BendTime)
                + layer.Slide * start / samples.Length
                + layer.Vibrato * wobble;
            float step = Math.Min(hz * ratio * MathF.Pow(2, semitones / 12), HighestHz) / Rate;
            // Full up to 12000 Hz, half at 14000 and silent at 16000, so a partial held at the cap
            // is not heard at the wrong pitch.
            float audible = Math.Clamp((HighestHz - step * Rate) / 4000, 0, 1);
            float goal = gain * audible * Envelope(layer, decay, time) * (1 - layer.Tremolo * (0.5f - 0.5f * wobble));
            float slope = (goal - level) / Block;

            for (int i = start; i < Math.Min(start + Block, samples.Length); i++)
            {
                samples[i] += level * Oscillate(layer.Wave, phase, step, noise);
                level += slope;
                phase += step;
                phase -= (int)phase;
            }
        }
    }

    private static float Envelope(SoundLayer layer, float decay, float time) => time < layer.Attack
        ? 0.5f - 0.5f * MathF.Cos(MathF.PI * time / layer.Attack)
        : float.Lerp(layer.Sustain, 1, MathF.Exp(-SixtyDecibels * (time - layer.Attack) / decay));

    private static float Oscillate(Waveform wave, float phase, float step, Random noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
        Waveform.Saw => Saw(phase, step),
        Waveform.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
        _ => 2 * noise.NextSingle() - 1,
    };

    // The jump is rounded off over the samples next to it; a bare one would alias into a harsh whine.
    private static float Saw(float phase, float step)
    {
        // At phase 0 the ramp's -1 is met by +1, and just short of phase 1 its 1 is met by nearly
        // -1, so the jump passes through zero. More than one step away both terms are 0.
        float after = Math.Max(0, 1 - phase / step);
        float before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    // A state-variable filter in its trapezoidal form, which stays stable while its cutoff sweeps.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(float[] samples, SoundLayer layer)
    {
        float damping = 1 / Math.Max(layer.Resonance, 0.1f);
        // The cutoff moves by equal ratios: on its way from 2000 to 500 Hz it is at 1000 halfway.
        // Without an end the ratio is 1 and it stays put.
        float sweep = (layer.CutoffEnd ?? layer.Cutoff) / layer.Cutoff;
        float bandState = 0;
        float lowState = 0;
        float tuning = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
                tuning = MathF.Tan(MathF.PI * Math.Min(layer.Cutoff * MathF.Pow(sweep, (float)i / samples.Length), HighestHz) / Rate);

            float high = (samples[i] - (damping + tuning) * bandState - lowState) / (1 + tuning * (damping + tuning));
            float band = tuning * high + bandState;
            float low = tuning * band + lowState;
            bandState = band + tuning * high;
            lowState = low + tuning * band;
            samples[i] = layer.Filter switch { FilterKind.Low => low, FilterKind.Band => band, _ => high };
        }
    }
}
