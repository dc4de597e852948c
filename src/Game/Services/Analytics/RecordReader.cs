using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quabble.Services;

/// <summary>Turns an analytics record into its event: the first property names it, and the rest are its text parameters.</summary>
internal static class RecordReader<TRecord> where TRecord : struct
{
    private const string Absent = "NONE";

    // Reflection promises no order, but metadata tokens follow the order of declaration.
    private static readonly PropertyInfo[] Properties =
        [.. typeof(TRecord).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(property => property.MetadataToken)];

    // A property is read from the field that holds it where it has one. Calling a getter through reflection makes a method for it
    // at run time, and compiling those fell in the frame of the popup that sent the record.
    private static readonly Func<object, object?>[] Readers = [.. Properties.Select(ReaderOf)];

    public static (string Name, List<AnalyticsParameter> Parameters) Read(TRecord record)
    {
        object boxed = record;
        var present = new List<AnalyticsParameter>(Properties.Length);
        for (int i = 0; i < Properties.Length; i++)
        {
            if (Readers[i](boxed)?.ToString() is { } text and not Absent)
                present.Add(new AnalyticsParameter(Properties[i].Name, text));
        }

        if (present.Count == 0)
            throw new ArgumentException($"{typeof(TRecord).Name} has no event name.");

        return ((string)present[0].Value, present[1..]);
    }

    private static Func<object, object?> ReaderOf(PropertyInfo property) =>
        property.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute), false) == true
        && typeof(TRecord).GetField($"<{property.Name}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance) is { } field
            ? field.GetValue
            : property.GetValue;
}
