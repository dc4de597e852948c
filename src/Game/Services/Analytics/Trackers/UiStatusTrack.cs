using Quabble.UI;

namespace Quabble.Services;

/// <summary>Reports button taps, with the screen that they happened on.</summary>
public static class UiStatusTrack
{
    public static void TrackUI(string to)
    {
        if (UIController.gInstance is { } screens)
            Event_UI_TRACK.Create(screens.currentState.ToString(), to).Track();
    }
}
