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

    /// <summary>How many frames the wheel's face waits for its prizes' pictures, at most, to be made ahead.</summary>
    private const int FaceFrames = 120;

    private static RoutineHandle? makingFace;

    /// <summary>
    /// The wheel, made hidden once the button opens it, and its face's picture after it: made at the tap, the wheel took 3 to 9 ms
    /// of its first frame, and the face the fade's first frames.
    /// </summary>
    private static void MakeWheelAhead()
    {
        if (!LuckySpinManager.IsUnlock)
            return;

        LuckySpin_UI_Popup.MakeAhead();
        if (makingFace is not { IsRunning: true })
            makingFace = App.StartRoutine(MakeFaceAhead());
    }

    private static Routine MakeFaceAhead()
    {
        for (int frame = 0; frame < FaceFrames; frame++)
        {
            if (!LuckySpin_UI_Popup.IsExist || LuckySpin_UI_Popup.gInstance.MakeFaceAhead())
                yield break;

            yield return Wait.Frame;
        }
    }
}
