using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Engine;

/// <summary>The JSON forms of stored values: public members by name, enumerations as numbers, ISO-8601 dates.</summary>
public static class Json
{
    // Without Replace, a stored list would be appended to the default list that a constructor made.
    private static readonly JsonSerializerSettings Reading = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = ReflectedContracts.Instance,
    };

    private static readonly JsonSerializerSettings Writing = new() { ContractResolver = ReflectedContracts.Instance };
    private static readonly JsonSerializerSettings WritingIndented = new()
    {
        ContractResolver = ReflectedContracts.Instance,
        Formatting = Formatting.Indented,
    };

    /// <summary>A whole number or a truth value, which counters write every second, is written without a serializer's worth of garbage.</summary>
    public static string Write(object? value) => value switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        long number => number.ToString(CultureInfo.InvariantCulture),
        bool truth => truth ? "true" : "false",
        _ => JsonConvert.SerializeObject(value, Writing),
    };

    public static string WriteIndented(object? value) => JsonConvert.SerializeObject(value, WritingIndented);

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Reading);

    /// <summary>Reads an object whose members are not known beforehand, leaving texts that look like dates as they are.</summary>
    public static JObject? ReadObject(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        // Not through the serializer, which takes an object that was cut off between two members for a whole one.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var value = JObject.Load(reader);

        // Throws if anything follows the object.
        reader.Read();
        return value;
    }

    /// <summary>Reads text from outside the program; an empty text and "null" count as failures.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = Read<T>(text);
            error = value == null ? "There is no value." : "";
            return value != null;
        }
        catch (Exception failure)
        {
            // Beside its own exception type, the reader lets through whatever a conversion or a setter throws.
            value = default;
            error = failure.Message;
            return false;
        }
    }
}
