using Quabble.UI;

namespace Quabble.Features;

/// <summary>Added to a feature's button, dims it, keeps taps from it and names its level until the feature is unlocked.</summary>
public sealed class UiButtonLockFeature(eFeatureType featureType, Node canvasButton) : UpdateOptimizeBehaviour
{
    private readonly Node cover = Ui.Layer("Locked").With(new TapBlocker());

    protected override void Build() =>
        Node.Add(cover).Add(Ui.Column(0, Ui.Icon("lock", 72), LockFace.LevelLabel(GameFlowManager.GetLevelUnlockFeature(featureType))));

    protected override void DoUpdate()
    {
        var isUnlocked = GameFlowManager.IsUnlockFeature(featureType);
        canvasButton.Opacity = isUnlocked ? 1 : 0.5f;
        if (!isUnlocked)
            return;

        cover.DestroyNow();
        RemoveFromNode();
    }
}
