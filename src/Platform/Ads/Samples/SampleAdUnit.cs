namespace Quabble.Platform;

/// <summary>How the stand-in networks serve one ad unit: by its own settings where it has them, else by those of all units.</summary>
internal readonly record struct SampleAdUnit(bool Fills, bool FailsToDisplay, double Revenue)
{
    public static SampleAdUnit Of(string unitId) => new(
        unitId.Length > 0 && Read(unitId, "fill", true),
        Read(unitId, "failDisplay", false),
        Read(unitId, "revenue", 0.004));

    private static T Read<T>(string unitId, string name, T fallback) =>
        Settings.Get($"ads.{name}.{unitId}", Settings.Get($"ads.{name}", fallback));
}
