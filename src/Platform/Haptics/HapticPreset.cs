namespace Quabble.Platform;

/// <summary>The vibration patterns that the game asks a device for.</summary>
public enum HapticPreset
{
    Selection,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
