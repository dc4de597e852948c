namespace Quabble.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>Readies the motor, once, before the first pattern.</summary>
    void Initialise();

    void Play(HapticPreset preset);
}
