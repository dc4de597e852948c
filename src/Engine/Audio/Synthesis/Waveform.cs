namespace Quabble.Engine;

/// <summary>The raw shapes a layer can start from.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
