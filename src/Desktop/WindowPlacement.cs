using Raylib_cs;

namespace Quabble.Desktop;

/// <summary>Where the player left the window, kept in the data folder so that the next launch opens it there.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>The window as it stands now.</summary>
    public static WindowPlacement Current
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return new((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Whether the window still stands here, asked without making a placement.</summary>
    public bool IsCurrent
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return (X, Y, Width, Height) == ((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>The placement that was kept, or null without one; a damaged file costs a line in the log.</summary>
    public static WindowPlacement? Kept => SafeFile.Read(FileName, Parse);

    public void Keep() => SafeFile.Write(FileName, Json.Write(this));

    /// <summary>Whether the whole window lies on the monitor, which a placement kept from a larger or a detached one may not.</summary>
    public bool Fits(Vector2 monitorCorner, Vector2 monitorSize, int smallestHeight) =>
        Height >= smallestHeight && Width > 0
        && X >= monitorCorner.X && Y >= monitorCorner.Y
        && X + Width <= monitorCorner.X + monitorSize.X && Y + Height <= monitorCorner.Y + monitorSize.Y;

    private static WindowPlacement Parse(string text) =>
        Json.Read<WindowPlacement>(text) is { Width: > 0, Height: > 0 } placement
            ? placement
            : throw new InvalidDataException("It holds no window size.");
}
