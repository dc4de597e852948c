/*
 * Splits names at their capitals with generated regular expressions, and returns null or empty
 * text unchanged.
 */
using System.Text.RegularExpressions;

namespace Vexa;

/// <summary>Turns names from code into the forms that analytics and overlays show.</summary>
public static partial class StringExtension
{
    /// <summary>
    /// AdLoaded becomes ad_loaded, but each capital counts as a word, so AdID becomes ad_i_d.
    /// </summary>
    public static string PascalCaseToSnakeCase(this string text) =>
        string.IsNullOrEmpty(text) ? text : InnerAsciiCapital().Replace(text, "_$1").ToLowerInvariant();

    public static string EnumToSnakeCase(this Enum value) => value.ToString().PascalCaseToSnakeCase();

    /// <summary>
    /// The first letter is handled apart so that no space precedes it: maxHealth becomes Max
    /// Health.
    /// </summary>
    public static string CamelCaseToWords(this string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + Capital().Replace(text[1..], " $0");

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex InnerAsciiCapital();

    [GeneratedRegex(@"\p{Lu}")]
    private static partial Regex Capital();
}
