/*
 * Carries out a script of commands, one a line, through Driver, Solver and Player. Play owns the
 * loop and the end of the game; Run looks a line's first word up in Verbs and hands the rest to
 * that verb as one string. The same table yields the help text. A malformed command raises
 * DriverException, to which Play adds the line's number, so the first failure ends the script.
 */
using System.Globalization;

namespace Quabble.Headless;

/// <summary>The commands that scripts/drive reads.</summary>
internal static class DriveScript
{
    /// <summary>
    /// An empty second field means that the verb takes no argument; Run enforces this, so the field
    /// is more than help text.
    /// </summary>
    private static readonly Verb[] Verbs =
    [
        new("wait", "SECONDS", "let time pass", text => Driver.Wait(Numbers(text, 1)[0])),
        new("until", "NAME", "wait for a visible object of that name or type, 60 s at most", name => Driver.Until(name)),
        new("tap", "NAME | X Y", "tap an object, or a point in canvas pixels from the top left", Tap),
        new("drag", "X Y X Y", "drag from one point to another", Drag),
        new("type", "TEXT", "type into the text field that has the focus", Driver.Type),
        new("key", "NAME", "press a key, such as Escape or Enter", Press),
        new("solve", "", "win the board in play, by taps", _ => Solver.Solve()),
        new("play", "LEVEL", "win every level up to this one as a patient player, and stop at home", PlayThrough),
        new("list", "", "print the visible panels, tappable names and texts", _ => Console.Write(Driver.List())),
        new("get", "KEY", "print an entry of the key-value store", key => Console.WriteLine(Prefs.GetRaw(key) ?? "(not set)")),
        new("shot", "FILE.png", "write a screenshot", file => Driver.Shot(file)),
        new("quit", "", "end as closing the window does; so does the end of the input", _ => Driver.Quit()),
        new("kill", "", "end with no quit hook", _ => Driver.Kill()),
    ];

    public static string Usage => string.Join('\n', Verbs.Select(verb => $"  {verb.Form,-18}{verb.Help}"));

    /// <summary>Runs the commands until one fails or ends the game. Empty lines and lines that begin with # are skipped.</summary>
    public static void Play(TextReader input)
    {
        int number = 0;
        string? line = null;
        try
        {
            while (Driver.IsRunning && (line = input.ReadLine()?.Trim()) != null)
            {
                // Skipped lines count too, so that the number in an error is the line's place in
                // the input.
                number++;
                if (line.Length > 0 && line[0] != '#')
                    Run(line);
            }
        }
        catch (Exception error) when (error is DriverException or IOException or UnauthorizedAccessException)
        {
            throw new DriverException($"Line {number}, '{line}': {error.Message}");
        }
        finally
        {
            // Reached after quit and kill as well; the driver is no longer running then, so the
            // quit hook neither runs twice nor follows a kill.
            Driver.Quit();
        }
    }

    private static void Run(string line)
    {
        // Cuts at the first space only: 'tap 10 20' gives 'tap' and '10 20', and a lone 'quit'
        // leaves the arguments empty.
        string[] words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        string arguments = words.ElementAtOrDefault(1) ?? "";
        var verb = Array.Find(Verbs, verb => verb.Name == words[0]) ?? throw new DriverException($"No such command. There are:\n{Usage}");
        if ((arguments == "") != (verb.Arguments == ""))
            throw new DriverException($"The form is: {verb.Form}");
        verb.Run(arguments);
    }

    private static void Press(string name) => Driver.Press(Enum.TryParse<KeyCode>(name, ignoreCase: true, out var key)
        ? key
        : throw new DriverException($"No such key. There are: {string.Join(", ", Enum.GetNames<KeyCode>())}"));

    private static void Tap(string target)
    {
        // Exactly two numbers make a point, which is tapped at once; anything else, even '10', is
        // a name, whose tap waits until the target can be reached.
        if (TryNumbers(target) is [var x, var y])
            Driver.Tap(x, y);
        else
            Driver.Tap(target);
    }

    private static void PlayThrough(string level)
    {
        if (!int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int last) || last < 1)
            throw new DriverException("Expected a level from 1.");
        // Launching only opens the first scene, so a script that begins with this verb gets here
        // before the loading is over.
        Driver.Until(() => Scene.CurrentName == GameplayScene.Name, "the game's scene");
        new Player([]).WinThrough(last);
    }

    private static void Drag(string points)
    {
        float[] numbers = Numbers(points, 4);
        Driver.Drag(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private static float[] Numbers(string text, int count) =>
        TryNumbers(text) is { } numbers && numbers.Length == count ? numbers : throw new DriverException($"Expected {count} number(s).");

    private static float[]? TryNumbers(string text)
    {
        float[] numbers = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)];
        // NaN marks a word that is no number; one such word, or an infinite value, rejects the
        // whole text.
        return numbers.All(float.IsFinite) ? numbers : null;

        static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;
    }

    private sealed record Verb(string Name, string Arguments, string Help, Action<string> Run)
    {
        public string Form => $"{Name} {Arguments}".TrimEnd();
    }
}
