using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's step that hands out the surprise gift.</summary>
public static class SurpriseGiftStep
{
    public static readonly HomeStep Step = new("SurpriseGift", SupriseGift_Core.IsHasGift, Give);

    private static Routine Give(UiMenu menu)
    {
        yield return Wait.Seconds(1);
        menu.UnlockTouch();
        SupriseGift_UI_Popup.gInstance.SShow();
        yield return UiMenu.Closing(SupriseGift_UI_Popup.gInstance);
        menu.LockTouch();
    }
}
