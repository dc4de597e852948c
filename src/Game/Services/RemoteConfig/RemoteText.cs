namespace Quabble.Services;

/// <summary>Readings of the text in which every remote value arrives.</summary>
internal static class RemoteText
{
    /// <summary>The member with that exact name or number, else member 0.</summary>
    public static T ToMember<T>(string? text) where T : struct, Enum =>
        Enum.TryParse(text, out T member) && Enum.IsDefined(member) ? member : default;

    public static bool ToBool(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => throw new FormatException($"'{text}' is neither true nor false."),
    };

    public static int ToInt(string text) => unchecked((int)long.Parse(text));

    public static float ToFloat(string text) => (float)double.Parse(text, System.Globalization.NumberStyles.Float);
}
