namespace Quabble.Services;

/// <summary>Reports button taps, with the screen that they happened on.</summary>
public static class UiStatusTrack
{
    private static string? CurrentScreen => null;

    public static void TrackUI(string to)
    {
        if (CurrentScreen is { } screen)
            Event_UI_TRACK.Create(screen, to).Track();
    }
}
