namespace Quabble.Engine;

/// <summary>One play of a clip in the mixer; the main thread steers it while the device's thread reads it.</summary>
public sealed class Voice(AudioClip clip, MixerGroup group, double startSeconds = 0)
{
    private double frame = Math.Max(0, startSeconds) * Audio.SampleRate;
    private float gain;
    private int framesWaited;
    private volatile bool stopping;

    public AudioClip Clip => clip;
    public MixerGroup Group => group;
    public bool Loop { get; init; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Fades the voice out over a few milliseconds, since a hard cut would click.</summary>
    public void Stop() => stopping = true;

    /// <summary>Adds the next stretch of sound to <paramref name="output"/>; false once the voice has ended.</summary>
    internal bool MixInto(Span<float> output, float groupGain)
    {
        const float GainStep = 1 / (0.008f * Audio.SampleRate);
        const int LongestWait = Audio.SampleRate / 4;

        if (clip.ReadySamples is not { } samples)
        {
            // Music may begin late, but an effect that has missed its moment is better left out.
            framesWaited += output.Length / 2;
            return !stopping && (Loop || framesWaited < LongestWait);
        }

        int frames = samples.Length / 2;
        if (frames == 0)
            return false;

        float target = stopping ? 0 : Volume * groupGain;
        double step = Math.Clamp(Pitch, 0.05f, 8);

        // A clip brings its own attack, so only a start in mid-clip needs easing in.
        if (frame == 0 && !Loop)
            gain = target;

        for (int i = 0; i < output.Length; i += 2)
        {
            if (frame >= frames)
            {
                if (!Loop)
                    return false;
                frame %= frames;
            }

            int here = (int)frame;
            int next = here + 1 < frames ? here + 1 : Loop ? 0 : here;
            float between = (float)(frame - here);
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            float scale = gain / short.MaxValue;
            output[i] += float.Lerp(samples[here * 2], samples[next * 2], between) * scale;
            output[i + 1] += float.Lerp(samples[here * 2 + 1], samples[next * 2 + 1], between) * scale;
            frame += step;
        }

        return !stopping || gain > 0;
    }
}
