/*
 * Renders the floor table from the same Interstitials and Rewarded state that Parse fills, so it
 * shows the latest build. Each format's section names the identifier row, lists the units of each
 * waterfall in their sorted order, and ends with the identifier's own floors. Placeholders stand
 * in for missing data, so the report also works before a table is loaded.
 */
using static System.FormattableString;

namespace Vexa;

// The table as rich text, for the debug overlay.
public static partial class WaterfallManager
{
    public static string GetDebugInfo() => string.Join('\n',
    [
        "",
        "<size=30><b><color=#32CD32>[Interstitial]</color></b></size>",
        .. Report(Interstitials),
        "",
        "<size=30><b><color=#FF69B4>[Rewarded]</color></b></size>",
        .. Report(Rewarded),
    ]).TrimEnd();

    /// <summary>
    /// A build adds a view for each waterfall, even one without units, so a count of 0 means that
    /// none has run. Waterfalls without units are left out below.
    /// </summary>
    private static IEnumerable<string> Report(FormatFloors format) =>
    [
        "<color=#FFD700>Identifier:</color> " + (format.Identifier?.Id ?? "<color=#FF6B6B>(none)</color>"),
        format.Views.Count > 0
            ? "<b><color=#87CEEB>WaterfallType        Floor (by AdUnitId)</color></b>"
            : "<color=#FF6B6B><i>(empty)</i></color>",
        .. format.Views.Where(view => view.Value.Count > 0).SelectMany(view => ReportView(view.Key, view.Value)),
        "",
        "<b><color=#DDA0DD>Identifier Floors:</color></b>",
        .. ReportIdentifier(format.Identifier),
    ];

    /// <summary>
    /// Ids are padded to 28 characters to line up the floors; longer ids are not cut.
    /// </summary>
    private static IEnumerable<string> ReportView(EWaterfallType type, List<(string Id, float Floor)> units) =>
        [$"<color=#FFA500>- {type}</color>", .. units.Select(unit => "  " + ReportFloor($"{unit.Id,-28}", unit.Floor))];

    private static IEnumerable<string> ReportIdentifier(Row? identifier)
    {
        if (identifier is not { Floors.Count: > 0 })
            return ["<color=#FF6B6B><i>(none)</i></color>"];

        return
        [
            "<b><color=#87CEEB>WaterfallType        Floor</color></b>",
            "<color=#808080>-------------------- -----</color>",
            .. identifier.Floors.Select(floor => ReportFloor($"{floor.Key,-20}", floor.Value)),
        ];
    }

    /// <summary>
    /// Invariant keeps the decimal point in every culture; 12.3456 prints as 12.346 and 3 as 3.
    /// </summary>
    private static string ReportFloor(string name, float floor) =>
        Invariant($"<color=#E6E6FA>{name}</color> <color=#98FB98>{floor:0.###}</color>");
}
