using System.Text.RegularExpressions;

namespace Quabble.Engine;

/// <summary>Turns note names, chord symbols and chord tones into pitches, counted in semitones with middle C at 60.</summary>
internal static partial class Harmony
{
    private const int Unpitched = 69;

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static double Hz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    /// <summary>
    /// The pitches of one step: "x" for a plain hit, "X" for the chord, a chord tone such as "5", or a note such as "F#4".
    /// </summary>
    public static IEnumerable<int> Pitches(string step, string? chord, string register) => step.Split('+').SelectMany(part => part switch
    {
        "x" => [Unpitched],
        "X" => Voicing(chord, Note(register)),
        _ when int.TryParse(part, out int degree) => [ChordTone(chord, degree, Note(register))],
        _ => [Note(part)],
    });

    private static int Note(string name)
    {
        var (pitchClass, rest) = SplitRoot(name);
        return int.TryParse(rest, out int octave) ? pitchClass + 12 * (octave + 1) : throw new FormatException($"'{name}' is not a note");
    }

    // Folding every tone into one octave makes neighbouring chords move by the smallest steps.
    private static IEnumerable<int> Voicing(string? chord, int lowest)
    {
        var (root, intervals) = Chord(chord);
        return intervals.Select(interval => AtOrAbove(root + interval, lowest));
    }

    private static int ChordTone(string? chord, int degree, int lowest)
    {
        var (root, intervals) = Chord(chord);
        var (octave, scaleStep) = Math.DivRem(degree - 1, 7);
        if (scaleStep is not (0 or 2 or 4 or 6))
            throw new FormatException($"{degree} is not a chord tone");

        int interval = scaleStep / 2 < intervals.Length ? intervals[scaleStep / 2] : 12;
        return AtOrAbove(root, lowest) + interval + 12 * octave;
    }

    private static (int Root, int[] Intervals) Chord(string? symbol)
    {
        var (root, quality) = SplitRoot(symbol ?? throw new FormatException("only music has chords to play"));
        return (root, Qualities.GetValueOrDefault(quality) ?? throw new FormatException($"'{symbol}' is not a chord"));
    }

    private static (int PitchClass, string Suffix) SplitRoot(string text)
    {
        var match = RootPattern().Match(text);
        if (!match.Success)
            throw new FormatException($"'{text}' does not begin with a note");

        int accidental = match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return ("C.D.EF.G.A.B".IndexOf(text[0]) + accidental, text[match.Length..]);
    }

    private static int AtOrAbove(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    [GeneratedRegex("^[A-G]([#b]?)")]
    private static partial Regex RootPattern();
}
