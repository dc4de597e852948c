using System.Globalization;

namespace Vexa;

/// <summary>The remote floor table: for each ad unit, its floor in each waterfall.</summary>
public static partial class WaterfallManager
{
    private const int FirstFloorField = 2;

    private static readonly EWaterfallType[] Columns = [.. Enum.GetValues<EWaterfallType>().Where(type => type != EWaterfallType.None)];
    private static readonly FormatFloors Interstitials = new();
    private static readonly FormatFloors Rewarded = new();
    private static OrderedDictionary<string, Row>? _adUnitFloorTable;

    /// <summary>Loads the table, unless it is loaded.</summary>
    public static void InitFloor()
    {
        if (_adUnitFloorTable is null && RemoteConfigHelper.GetFloorTable() is [_, ..] text)
            Parse(text);
    }

    /// <summary>Reads rows of "NAME,id,floor,floor...". Rows and cells that do not fit are skipped.</summary>
    public static void Parse(string csvData)
    {
        _adUnitFloorTable = [];
        Interstitials.Identifier = Rewarded.Identifier = null;
        foreach (var line in csvData.Split('\n'))
        {
            var fields = line.Split(',', StringSplitOptions.TrimEntries);
            if (fields is not [var name, { Length: > 0 } id, _, ..] || FormatNamed(name) is not { } format)
                continue;

            var row = _adUnitFloorTable[id] = new Row(id, format, ReadFloors(fields[FirstFloorField..]));
            if (name.EndsWith("_M", StringComparison.OrdinalIgnoreCase))
                format.Identifier = row;
        }

        BuildWfDictFromTable();
    }

    public static void BuildWfDictFromTable()
    {
        Interstitials.Views.Clear();
        Rewarded.Views.Clear();
        foreach (var type in Columns)
            (Interstitials.Views[type], Rewarded.Views[type]) = ([], []);

        foreach (var (id, row) in _adUnitFloorTable ?? [])
        {
            foreach (var (type, floor) in row.Floors)
                row.Format.Views[type].Add((id, floor));
        }

        SortWaterfallDictionaries();
    }

    /// <summary>Puts each waterfall's units in descending order of floor; equal floors keep the table's order.</summary>
    public static void SortWaterfallDictionaries()
    {
        foreach (var units in AllViews())
        {
            var sorted = units.OrderByDescending(unit => unit.Floor).ToList();
            units.Clear();
            units.AddRange(sorted);
        }
    }

    public static void ForceRefreshSorting()
    {
        if (_adUnitFloorTable?.Count > 0)
            BuildWfDictFromTable();
    }

    public static bool IsSortingWorking() =>
        !AllViews().Any(units => units.Zip(units.Skip(1)).Any(pair => pair.First.Floor < pair.Second.Floor));

    /// <summary>The waterfall whose floor on the format's identifier row lies nearest to an eCPM.</summary>
    public static EWaterfallType GetWaterFall(EAdFormat format, float rev) => format switch
    {
        EAdFormat.Interstitial => GetNearestWf(Interstitials.Identifier?.Floors, rev),
        EAdFormat.RewardedVideo => GetNearestWf(Rewarded.Identifier?.Floors, rev),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>The two default waterfalls count only where no other has a floor. At equal distance the later one wins.</summary>
    public static EWaterfallType GetNearestWf(OrderedDictionary<EWaterfallType, float>? wfDict, float rev)
    {
        if (wfDict is not { Count: > 0 })
            return EWaterfallType.Default;

        var tiers = wfDict.Where(entry => entry.Key is not (EWaterfallType.Default or EWaterfallType.Default1)).ToList();
        return (tiers.Count > 0 ? tiers : [.. wfDict])
            .Aggregate((best, next) => Math.Abs(best.Value - rev) < Math.Abs(next.Value - rev) ? best : next).Key;
    }

    /// <summary>0 where the table has no such floor.</summary>
    public static double GetFloor(string adUnitId, EWaterfallType waterfallType) => _adUnitFloorTable?.GetValueOrDefault(adUnitId)?.Floors
        .GetValueOrDefault(waterfallType == EWaterfallType.None ? EWaterfallType.Default : waterfallType) ?? 0;

    private static IEnumerable<List<(string Id, float Floor)>> AllViews() => Interstitials.Views.Values.Concat(Rewarded.Views.Values);

    private static FormatFloors? FormatNamed(string name)
    {
        if (name.StartsWith("INTER", StringComparison.OrdinalIgnoreCase))
            return Interstitials;
        return name.StartsWith("REWARD", StringComparison.OrdinalIgnoreCase) ? Rewarded : null;
    }

    private static OrderedDictionary<EWaterfallType, float> ReadFloors(string[] cells)
    {
        var floors = new OrderedDictionary<EWaterfallType, float>();
        foreach (var (type, cell) in Columns.Zip(cells))
        {
            if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float floor))
                floors[type] = floor;
        }

        return floors;
    }

    private sealed record Row(string Id, FormatFloors Format, OrderedDictionary<EWaterfallType, float> Floors);

    private sealed class FormatFloors
    {
        /// <summary>The row by which a player's eCPM is matched to a waterfall.</summary>
        public Row? Identifier { get; set; }

        /// <summary>For each waterfall, the units that have a floor in it.</summary>
        public OrderedDictionary<EWaterfallType, List<(string Id, float Floor)>> Views { get; } = [];
    }
}
