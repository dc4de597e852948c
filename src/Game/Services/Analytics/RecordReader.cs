using System.Reflection;

namespace Quabble.Services;

/// <summary>Turns an analytics record into its event: the first property names it, and the rest are its text parameters.</summary>
internal static class RecordReader<TRecord> where TRecord : struct
{
    private const string Absent = "NONE";

    // Reflection promises no order, but metadata tokens follow the order of declaration.
    private static readonly PropertyInfo[] Properties =
        [.. typeof(TRecord).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(property => property.MetadataToken)];

    public static (string Name, List<AnalyticsParameter> Parameters) Read(TRecord record)
    {
        object boxed = record;
        var present = new List<AnalyticsParameter>(Properties.Length);
        foreach (var property in Properties)
        {
            if (property.GetValue(boxed)?.ToString() is { } text and not Absent)
                present.Add(new AnalyticsParameter(property.Name, text));
        }

        if (present.Count == 0)
            throw new ArgumentException($"{typeof(TRecord).Name} has no event name.");

        return ((string)present[0].Value, present[1..]);
    }
}
