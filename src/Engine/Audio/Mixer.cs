namespace Quabble.Engine;

/// <summary>Sums the playing voices by group, and keeps the sum from clipping however many play at once.</summary>
public sealed class Mixer
{
    public const float SilentDecibels = -80;

    private const int MaxOneShots = 32;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1 / (0.15f * Audio.SampleRate);

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly float[] groupDecibels = new float[Enum.GetValues<MixerGroup>().Length];
    private float limiterGain = 1;

    public float GetLevel(MixerGroup group) => groupDecibels[(int)group];

    /// <summary>Sets a group's level in decibels. A silenced group plays on unheard, so music keeps its place.</summary>
    public void SetLevel(MixerGroup group, float decibels) => groupDecibels[(int)group] = decibels;

    public void Add(Voice voice)
    {
        lock (gate)
        {
            if (voice.Loop || voices.Count < MaxOneShots)
                voices.Add(voice);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                float level = GetLevel(voices[i].Group);
                if (!voices[i].MixInto(output, level <= SilentDecibels ? 0 : Loudness.ToGain(level)))
                    voices.RemoveAt(i);
            }
        }

        Limit(output);
    }

    private void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i += 2)
        {
            float peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
