using Quabble.UI;

namespace Quabble.Features;

/// <summary>The wheel on the home screen: its button in the left column, and its opening by itself once a run.</summary>
public static class LuckySpinHome
{
    public static readonly HomeSlot Slot = new("LuckySpin", HomeColumn.Left, () => new UiButtonLuckySpin().Named("LuckySpin").Node,
        () => !LuckySpinManager.IsForceDisable)
    { MakeAhead = MakeWheelAhead };

    public static readonly HomePopup Popup = new("LuckySpin", () => LuckySpinManager.IsCanForceOpenSpin && !LuckySpinManager.IsForceDisable,
        () =>
        {
            LuckySpinManager.OnForceOpenSpin();
            LuckySpin_UI_Popup.gInstance.SShow();
        });

    /// <summary>The wheel, made hidden once the button opens it: made at the tap, it took 3 to 9 ms of the wheel's first frame.</summary>
    private static void MakeWheelAhead()
    {
        if (LuckySpinManager.IsUnlock)
            LuckySpin_UI_Popup.MakeAhead();
    }
}
