namespace Vexa;

/// <summary>Says whether an ad covers the screen.</summary>
public interface IAdFullScreenShowingState : IGlobalService<IAdFullScreenShowingState>
{
    bool IsShowing { get; }
}

/// <summary>Follows every unit's ads on and off the screen.</summary>
public sealed class AdFullscreenShowingState : IAdFullScreenShowingState
{
    public AdFullscreenShowingState()
    {
        AdCallback.RegisterOnAdDisplayedEvent(AdCallback.ANY_ID, (_, _) => AdStatic.IsFullscreenAdsShowing = IsShowing = true);
        AdCallback.RegisterOnAdHiddenEvent(AdCallback.ANY_ID, (_, _) => AdStatic.IsFullscreenAdsShowing = IsShowing = false);
    }

    public bool IsShowing { get; private set; }
}
