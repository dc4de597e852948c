using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Tests;

/// <summary>Damages files and values, the same way for the same seed.</summary>
internal sealed class Vandal(int seed)
{
    private static readonly string[] Junk =
    [
        "null", "true", "0", "-1", "7", "2147483647", "-2147483648", "-1000000", "2000000000", "1e30", "0.5", "\"\"", "\"junk\"", "\"NaN\"",
        "\"../|{0},\"", "\"-5000\"", "\"2147483600\"",
        "\"9999-12-31T23:59:59\"", "\"0001-01-01T00:00:00\"", "[]", "[null]", "[1,\"a\"]", "[{}]", "{}", "{\"a\":null}",
    ];

    private readonly Random random = new(seed);

    public bool OneIn(int chances) => random.Next(chances) == 0;

    /// <summary>Cuts the bytes short, or overwrites a stretch of them with noise.</summary>
    public byte[] Garble(byte[] bytes)
    {
        int from = random.Next(bytes.Length);
        if (OneIn(2))
            return bytes[..from];

        byte[] garbled = [.. bytes];
        random.NextBytes(garbled.AsSpan(from, Math.Min(bytes.Length - from, 40)));
        return garbled;
    }

    /// <summary>Puts junk in place of the value or of something inside it, even inside JSON that is held in a text.</summary>
    public JToken Spoil(JToken value)
    {
        if (value.Type == JTokenType.String && Json.TryRead((string)value!, out JToken? held, out _))
        {
            string text = Spoil(held).ToString(Formatting.None);
            return OneIn(6) ? text[..random.Next(text.Length)] : text;
        }

        if (value is not JContainer { Count: > 0 } || OneIn(8))
            return AnyJunk();

        var copy = value.DeepClone();
        var child = copy.Children().ElementAt(random.Next(copy.Children().Count()));
        var part = (child as JProperty)?.Value ?? child;
        part.Replace(Spoil(part));
        return copy;
    }

    public JToken AnyJunk() => Json.ReadObject($"{{\"junk\":{Junk[random.Next(Junk.Length)]}}}")!["junk"]!;
}
