/*
 * Works a recipe out into a flat list of notes timed in seconds, and the length of the whole. From
 * takes the steps of a track from EffectSteps when there is no tempo and from MusicSteps
 * otherwise, and NotesOf joins held steps and asks Harmony for the pitches. SecondsAt places both
 * the steps and the end of music, so the two agree. The notes are put in a list at once, so bad
 * notation throws inside From.
 */
namespace Quabble.Engine;

/// <summary>A recipe worked out into timed notes, checked whole before any of it is synthesised.</summary>
public sealed record Score(Recipe Recipe, IReadOnlyList<Score.Note> Notes, double Seconds)
{
    private const double LongestSeconds = 300;
    private const float SoftGain = 0.55f;

    /// <summary>One stroke of an instrument; <paramref name="Start"/> and <paramref name="Held"/> are in seconds.</summary>
    public readonly record struct Note(SoundLayer[] Layers, int Pitch, double Start, double Held, float Gain, float Pan)
    {
        public double Ring
        {
            get
            {
                // A lambda inside a struct cannot capture the struct itself, hence the local copy.
                double held = Held;
                return Layers.Max(layer => layer.Delay + layer.Ring(held));
            }
        }
    }

    private readonly record struct Step(string Text, double Start, double End, string? Chord);

    public static Score Silence { get; } = new(new Recipe(), [], 0);

    public bool IsMusic => Recipe.Tempo is not null;
    public bool Loops => IsMusic || Recipe.Loop is not null;

    /// <exception cref="FormatException">The recipe is not playable; the message says why.</exception>
    public static Score From(Recipe recipe)
    {
        string[][] chords = Bars(recipe.Chords);
        var notes = recipe.Tracks
            .SelectMany(track => NotesOf(recipe, track, recipe.Tempo is null ? EffectSteps(track) : MusicSteps(recipe, track, chords)))
            .ToList();
        if (notes.Count == 0 || notes.Any(note => note.Start < 0 || note.Held <= 0 || note.Ring > LongestSeconds))
            throw new FormatException("a sound needs notes, each with a place in time and a length");

        // The reverb's tail is added to the measured length but not to a given Loop, which is kept
        // exactly, even when notes ring past it.
        double seconds = recipe.Tempo is null
            ? recipe.Loop ?? notes.Max(note => note.Start + note.Ring) + Reverb.Tail(recipe.Reverb)
            : SecondsAt(recipe, chords.Length);
        if (seconds is not (>= 0.01 and <= LongestSeconds))
            throw new FormatException($"a sound cannot last {seconds} seconds");
        return new Score(recipe, notes, seconds);
    }

    private static IEnumerable<Note> NotesOf(Recipe recipe, RecipeTrack track, List<Step> steps)
    {
        var layers = Recipe.LayersOf(track);
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            // A "-" that gets this far follows a rest or opens the track, so it has no note to
            // lengthen and is silent too.
            if (step.Text is "." or "-")
                continue;

            // Moves i itself, so the loop goes on after the held steps and steps[i].End is the end
            // of the last one. With steps of 0.1, "x - -" is held for 0.3 seconds.
            while (i + 1 < steps.Count && steps[i + 1].Text == "-")
                i++;

            float gain = step.Text.EndsWith('?') ? track.Gain * SoftGain : track.Gain;
            // Rounding hides the tiny differences between equal steps at different times, which
            // would otherwise keep the synthesiser from reusing a note.
            double held = Math.Round(steps[i].End - step.Start, 4);
            foreach (int pitch in Harmony.Pitches(step.Text.TrimEnd('?'), step.Chord, track.Register))
                yield return new Note(layers, pitch + recipe.Transpose, step.Start, held, gain, track.Pan);
        }
    }

    private static List<Step> EffectSteps(RecipeTrack track) =>
    [
        .. Bars(track.Notes)
            .SelectMany(bar => bar)
            .Select((text, index) => new Step(text, track.At + index * track.Step, track.At + (index + 1) * track.Step, null)),
    ];

    private static List<Step> MusicSteps(Recipe recipe, RecipeTrack track, string[][] chords)
    {
        string[][] pattern = Bars(track.Notes);
        // To counts from 1 and is included, so it serves as the excluded end of a count from 0:
        // From 3 and To 4 play indexes 2 and 3.
        int last = track.To ?? chords.Length;
        if (pattern.Length == 0 || track.From < 1 || last > chords.Length)
            throw new FormatException($"a track must play within the {chords.Length} bars that have chords");

        var steps = new List<Step>();
        for (int bar = track.From - 1; bar < last; bar++)
        {
            string[] texts = pattern[(bar - track.From + 1) % pattern.Length];
            for (int i = 0; i < texts.Length; i++)
            {
                double start = SecondsAt(recipe, bar + (double)i / texts.Length);
                double end = SecondsAt(recipe, bar + (i + 1.0) / texts.Length);
                // Whole-number division shares the bar's chords out over its steps: with 8 steps
                // and 2 chords, steps 0 to 3 get the first and 4 to 7 the second.
                steps.Add(new Step(texts[i], start, end, chords[bar][i * chords[bar].Length / texts.Length]));
            }
        }

        return steps;
    }

    private static double SecondsAt(Recipe recipe, double bars)
    {
        double beats = bars * recipe.BeatsPerBar;
        // 0 on the beat and 1 midway between beats, so swing leaves the beats in place: with a
        // swing of 0.2, beat 2.5 falls at 2.7 and beat 2.25 at 2.35.
        double nearnessToOffBeat = 1 - Math.Abs(2 * (beats % 1) - 1);
        return (beats + recipe.Swing * nearnessToOffBeat) * 60 / recipe.Tempo.GetValueOrDefault();
    }

    /// <summary>
    /// Blank bars are dropped, so each bar has at least one step, and a silent bar must be written
    /// with a rest.
    /// </summary>
    private static string[][] Bars(string[] lines) =>
    [
        .. lines
            .SelectMany(line => line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];
}
