using System.Globalization;

namespace Vexa;

/// <summary>Knows what ad units are expected to earn.</summary>
public interface IAdEcpmProvider : IGlobalService<IAdEcpmProvider>
{
    /// <summary>0 for a unit that it does not know.</summary>
    double GetEcpm(string adUnitId);
}

/// <summary>The floors that remote configuration lists, one "id,floor" a line. Other lines are skipped.</summary>
public sealed class AdUnitEcpmDictionary : IAdEcpmProvider
{
    private readonly Dictionary<string, double> _adUnitFloorDictionary = [];

    public AdUnitEcpmDictionary()
    {
        foreach (var line in RemoteConfigUtility.GetRemoteConfigData(AdConst.AD_UNIT_BIDFLOOR_DICTIONARY_KEY, "").Split('\n'))
        {
            if (line.Split(',', StringSplitOptions.TrimEntries) is [{ Length: > 0 } id, var cell]
                && double.TryParse(cell, NumberStyles.Any, CultureInfo.InvariantCulture, out double floor))
                _adUnitFloorDictionary[id] = floor;
        }
    }

    public double GetEcpm(string adUnitId) => _adUnitFloorDictionary.GetValueOrDefault(adUnitId);
}
