namespace Vexa;

/// <summary>The advertising ids of the devices that get test ads.</summary>
public sealed class AdsTestDevicesProvider : ScriptableSetting<AdsTestDevicesProvider>
{
    public List<string> testDevices = [];

    public static IReadOnlyList<string> TestDevices => IsExist && Instance is { } asset ? asset.testDevices : [];
}
