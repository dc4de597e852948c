using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The replay button, which always sells: replays are never taken from a stock.</summary>
public sealed class UiButtonBoosterReplay : Component, IPointerClick
{
    public void OnPointerClick()
    {
        if (!GameplayController.Instance.IsWin)
            PopUpBooster.gInstance.ShowBooster(eBoosterType.Replay);
    }

    protected override void Build() =>
        this.Named("BoosterReplay").Sized(UiButtonBooster.Size).Pressable(UiButtonBooster.Face(eBoosterType.Replay));
}
