/*
 * Starts an upload each time it is shown, then polls the flags of SaveLoadDataFrServer until
 * neither a save nor a fetch is running. The waiting, success and failure pictures share one box,
 * and ShowOnly switches between them and the confirm button's state together.
 */
namespace Quabble.UI;

/// <summary>Uploads the cloud profile on demand, and shows how it went.</summary>
[Template("UI/Popups2/SaveGame_UI_Popup")]
public sealed class SaveGame_UI_Popup : Popup2UI<SaveGame_UI_Popup>
{
    private readonly UIButtonSimpleText btnConfirm = new("Common.Ok", Palette.Go);
    private readonly Node waitingUI = State("Waiting", "Cloud.Saving", Ui.Picture("skins/screws/Screw7", 130).Spinning(secondsATurn: 1.2f));
    private readonly Node successUI = State("Success", "Cloud.Saved", Ui.Badge(Palette.Go, Ui.Icon("check", 84), 130));
    private readonly Node failUI = State("Failure", "Cloud.SaveFailed", Ui.Badge(Palette.Danger, Ui.Icon("close", 76), 130));
    private RoutineHandle? waiting;

    public override void SShow()
    {
        base.SShow();
        // Asked for before the wait begins, because AwaitUpload takes idle flags to mean that the
        // upload is over.
        SaveLoadDataFrServer.Instance?.SaveProfile();
        // Ends the poll of an earlier showing, which could otherwise switch the pictures alongside
        // the new one.
        waiting?.Stop();
        waiting = StartRoutine(AwaitUpload());
    }

    protected override INode Layout()
    {
        btnConfirm.onClick += HHide;
        return new PopupFrame("Cloud.Title", onClose: null)
        {
            Content = [Ui.Box(PopupFrame.ContentWidth, 600, waitingUI, successUI, failUI), btnConfirm],
        };
    }

    private static Node State(string name, string lineKey, INode mark) => Ui.Layer(name,
        Ui.Hero(Ui.Box(330, 330, Ui.Icon("cloud_upload", 330), mark.At(Anchor.BottomRight, -30, 60))).Docked(Anchor.Top),
        Ui.Text(lineKey, TextStyles.Card).Within(PopupFrame.ContentWidth, lines: 2).At(Anchor.Bottom, 0, 76));

    /// <summary>
    /// Looks at the flags once a second, so the result can appear about a second after the upload
    /// ends.
    /// </summary>
    private Routine AwaitUpload()
    {
        ShowOnly(waitingUI);

        // An upload may first have to ask what the service already holds.
        while (SaveLoadDataFrServer.IsSavingData || SaveLoadDataFrServer.IsFetchingData)
            yield return Wait.Seconds(1);

        ShowOnly(SaveLoadDataFrServer.IsSaveSuccess ? successUI : failUI);
        VibrationController.gInstance?.PlayVibrationClickBtn();
    }

    private void ShowOnly(Node state)
    {
        waitingUI.SetActive(state == waitingUI);
        successUI.SetActive(state == successUI);
        failUI.SetActive(state == failUI);
        // The frame has no close action either, so OK opens up as the way out only once there is a
        // result.
        btnConfirm.SetEnable(state != waitingUI);
    }
}
