namespace Quabble.Features;

/// <summary>The home screen's way to the leaderboard.</summary>
public sealed class Leaderboard_UI_BtnOpen(INode face) : QButton
{
    public override void OnClick()
    {
        base.OnClick();
        if (!GameFlowManager.IsUnlockFeature(eFeatureType.Rank))
        {
            EventNotification.TriggerNotUnlockYet();
            return;
        }

        UiStatusTrack.TrackUI("Leaderboard");
        UIController.Instance.ShowLeaderboard();
    }

    protected override void Build() => this.Named("Leaderboard").Sized(face.Node.Width, face.Node.Height).Pressable(face);
}
