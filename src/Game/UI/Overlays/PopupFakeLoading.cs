namespace Quabble.UI;

/// <summary>A short wait, for things that would feel wrong if they took no time.</summary>
[Template("UI/Popups2/PopupFakeLoading")]
public sealed class PopupFakeLoading : Popup2UI<PopupFakeLoading>
{
    public void ShowFakeLoading(float minTime, float maxTime)
    {
        SShow();
        StartRoutine(Delay.After(Wait.Seconds(Rng.Range(minTime, maxTime)), HHide));
    }

    protected override INode Layout() => WaitCover.Saying("Wait.Loading");
}
