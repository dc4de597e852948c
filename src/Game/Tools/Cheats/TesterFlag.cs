namespace Quabble.DevTools;

/// <summary>
/// The setting <c>debug.tester</c> that makes a build a tester's: off, as shipped, nothing of the cheat panel, the tester status or
/// the hidden switches can be reached.
/// </summary>
public static class TesterFlag
{
    public const string Key = "debug.tester";

    public static bool IsOn => Settings.Get(Key, false);
}
