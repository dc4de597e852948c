namespace Quabble.Shell;

/// <summary>The game's global draw orders, back to front. Taps are offered to them front to back.</summary>
public static class DrawOrders
{
    public const int Backdrop = -100;
    public const int Board = 0;
    public const int Holes = 10;

    /// <summary>The lowest of the nine bar layers.</summary>
    public const int Bars = 20;
    public const int Obstacles = 30;
    public const int Screws = 40;
    public const int LiftedScrew = 50;
    public const int BoardEffects = 60;

    /// <summary>
    /// The home screen's ground, a season's pattern falling over it, the path on the ground, the horizon that the path runs behind,
    /// the pattern again where it falls over the horizon, and what the character says, which nothing falls across. The pattern passes
    /// behind the path, so that it never hides a level's number.
    /// </summary>
    public const int Landscape = 90;
    public const int Drift = 91;
    public const int Path = 92;
    public const int Horizon = 93;
    public const int SkyDrift = 94;
    public const int Speech = 95;
    public const int Screens = 100;
    public const int Popups = 200;

    /// <summary>Rewards in flight, and counters that stay bright above a popup's dimmer.</summary>
    public const int Flights = 300;
    public const int Tooltips = 350;
    public const int Notices = 400;
    public const int TutorialMask = 1000;
    public const int TutorialHighlight = 1001;
    public const int Fade = 2000;
    public const int Toast = 2100;

    /// <summary>Below the ads, which are opened from it.</summary>
    public const int SdkOverlay = 2500;

    /// <summary>What belongs to the outside world: ads and the store's dialog.</summary>
    public const int Outside = 3000;
    public const int Loading = 4000;
    public const int Debug = 5000;
}
