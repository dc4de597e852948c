namespace Quabble.UI;

/// <summary>Warns that an interstitial is coming. It lets go by itself, in case the ad never does.</summary>
public sealed class PopupAdsLoading : PopupUI<PopupAdsLoading>
{
    private const float TimeoutSeconds = 5;

    private RoutineHandle? timeout;

    public override void SShow()
    {
        base.SShow();
        timeout?.Stop();
        timeout = StartRoutine(Delay.After(Wait.Seconds(TimeoutSeconds), HHide));
    }

    protected override INode Layout() => WaitCover.Saying("Wait.AdBreak").DrawnAt(DrawOrders.Fade);
}
