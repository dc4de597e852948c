namespace Quabble.Platform;

/// <summary>Takes the patterns and lets them go, since a desktop has nothing to shake.</summary>
public sealed class LocalHaptics : IHaptics
{
    public void Initialise() { }

    public void Play(HapticPreset preset) { }
}
