using System.Globalization;

namespace Quabble.Data;

/// <summary>A wall-clock time, to the second and without a zone, in the text form that record files hold.</summary>
public struct DateTimeSerialize(DateTime dateTime)
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public string? value = dateTime.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTimeSerialize MinValue => new(GameHelper.Epoch);

    public readonly DateTime ToDateTime() =>
        value == null ? GameHelper.Epoch : DateTime.ParseExact(value, Format, CultureInfo.InvariantCulture);
}
