namespace Quabble.Engine;

/// <summary>One strand of an instrument: an oscillator with its envelope, pitch movement and filter. Times are in seconds.</summary>
public sealed class SoundLayer
{
    public Waveform Wave { get; init; }
    public float Gain { get; init; } = 1;
    public float Delay { get; init; }

    /// <summary>A fixed frequency, for a layer that ignores the note played.</summary>
    public float? Hz { get; init; }

    /// <summary>Pairs of frequency ratio and gain. Wood and metal differ mostly in these.</summary>
    public float[][] Partials { get; init; } = [[1, 1]];

    /// <summary>How much sooner the higher partials die away: 0 not at all, 1 in proportion to their ratio.</summary>
    public float Damping { get; init; }

    public float Attack { get; init; } = 0.002f;
    public float Decay { get; init; } = 0.3f;

    /// <summary>The level held for the length of the note. At 0 the layer is struck, and rings for its decay.</summary>
    public float Sustain { get; init; }

    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones away from the note at which the pitch starts, settling within <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.05f;

    /// <summary>Semitones that the pitch travels evenly from the layer's start to its end.</summary>
    public float Slide { get; init; }

    /// <summary>The depth of the pitch's wobble in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>The depth of the volume's wobble, from 0 to 1.</summary>
    public float Tremolo { get; init; }

    public float WobbleHz { get; init; } = 5.5f;

    public FilterKind Filter { get; init; }
    public float Cutoff { get; init; } = 2000;
    public float? CutoffEnd { get; init; }
    public float Resonance { get; init; } = 0.7f;

    /// <summary>How long the layer sounds, after its delay, for a note held for <paramref name="held"/> seconds.</summary>
    public double Ring(double held) => Sustain > 0 ? held + Release : Attack + Decay;
}
