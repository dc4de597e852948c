namespace Quabble.DevTools;

/// <summary>Reads the paths that a designer types or pastes into the capture tools.</summary>
public static class CapturePath
{
    /// <summary>
    /// A file manager's "copy as path" wraps a path in double quotes, which are taken off; a path without them is used as it is.
    /// </summary>
    public static string Strip(string typed)
    {
        var path = typed.Trim();
        return path.Length >= 2 && path[0] == '"' && path[^1] == '"' ? path[1..^1] : path;
    }
}
