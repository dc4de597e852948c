using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Teaches the spare hole by letting the player open one for nothing.</summary>
/// <param name="holeId">The instance id of the locked hole.</param>
public sealed class TutorialBoosterUnlockHole(UiButtonBooster button, int holeId) : TutorialBooster(button)
{
    private const float WindowSize = 100;

    public override string GetContentKey() => "TutorialBoosterUnlockHole";

    protected override void ShowTutorial()
    {
        if (GameplayController.Instance.currentPlayingLevel?.GetObjectByInstanceId<HoleBoard>(holeId) is not { } hole)
            return;

        TutorialMaskWorldSpace.Instance.HighLight(
            hole.Node.Position.X, hole.Node.Position.Y, WindowSize, WindowSize, hole.RewardLock.Unlock);
        TutorialMaskWorldSpace.Instance.SetContentLocalize(GetContentKey());
    }
}
