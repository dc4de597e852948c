namespace Quabble.Services;

/// <summary>Says whether the player is where other ad networks would be needed; this edition is not sold there.</summary>
public sealed class CheckLocationManager : Component
{
    public static bool IsLocationChina => false;
}
