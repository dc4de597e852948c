using System.Globalization;

namespace Quabble.Engine;

/// <summary>
/// The texts of every language, from the tab-separated sheets in assets/text: a row a key, a column a language, "\n" for a line break.
/// </summary>
public static class Localization
{
    public const string DefaultLanguage = "English";

    /// <summary>How the warning about a missing text begins.</summary>
    public const string NotFound = "Translation not found";

    private static readonly Dictionary<string, Dictionary<string, string>> Languages = [];

    public static event Action? LanguageChanged;

    public static string Language
    {
        get;
        set
        {
            field = value;
            numbers = NumbersOf(value);
            LanguageChanged?.Invoke();
        }
    } = DefaultLanguage;

    private static NumberFormatInfo numbers = NumbersOf(DefaultLanguage);

    /// <summary>A count as the language writes it, its thousands grouped: 10,000 in English, 10.000 in German, 10 000 in French.</summary>
    public static string Number(double value) => value.ToString("N0", numbers);

    private static NumberFormatInfo NumbersOf(string language) => new()
    {
        NumberGroupSeparator = language switch
        {
            "German" or "Italian" or "Spanish" or "Portuguese" or "Vietnamese" => ".",
            "French" or "Polish" => "\u00A0",
            _ => ",",
        },
    };

    /// <summary>Reads the sheets, unless that has been done. The first look-up does it too.</summary>
    public static void Read()
    {
        if (Languages.Count > 0)
            return;

        foreach (string sheet in Resources.List("text", ".tsv"))
            ReadSheet(sheet, Resources.Text(sheet + ".tsv") ?? "");
    }

    public static bool Has(string key) => Find(key, DefaultLanguage) is not null;

    /// <summary>The text of a key in the current language, else in English, else the key itself.</summary>
    public static string Get(string key)
    {
        if (Find(key, Language) is { } text)
            return text;

        Log.Warning($"{NotFound}: {key} ({Language}).");
        return Find(key, DefaultLanguage) ?? key;
    }

    /// <summary>The text with values in place of {0}, {1} and so on. With too few values it is shown as it stands.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> values)
    {
        string text = Get(key);
        try
        {
            return values.IsEmpty ? text : string.Format(text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private static string? Find(string key, string language)
    {
        Read();
        return Languages.GetValueOrDefault(language)?.GetValueOrDefault(key);
    }

    private static void ReadSheet(string name, string sheet)
    {
        string[][] rows = [.. sheet.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'))];
        foreach (string[] row in rows.Skip(1))
        {
            if (row.Length != rows[0].Length)
                Log.Error($"The row {row[0]} of {name} has {row.Length} cells instead of {rows[0].Length}.");

            foreach (var (language, text) in rows[0].Zip(row).Skip(1).Where(cell => cell.Second.Length > 0))
            {
                Languages.TryAdd(language, []);
                Languages[language][row[0]] = text.Replace("\\n", "\n");
            }
        }
    }
}
