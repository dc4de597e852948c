using Quabble.UI;

namespace Quabble.Features;

/// <summary>The wheel on the home screen: its button in the left column, and its opening by itself once a run.</summary>
public static class LuckySpinHome
{
    public static readonly HomeSlot Slot = new("LuckySpin", HomeColumn.Left, () => new UiButtonLuckySpin().Named("LuckySpin").Node,
        () => !LuckySpinManager.IsForceDisable);

    public static readonly HomePopup Popup = new("LuckySpin", () => LuckySpinManager.IsCanForceOpenSpin && !LuckySpinManager.IsForceDisable,
        () =>
        {
            LuckySpinManager.OnForceOpenSpin();
            LuckySpin_UI_Popup.gInstance.SShow();
        });
}
