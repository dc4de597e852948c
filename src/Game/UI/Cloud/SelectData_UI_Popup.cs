namespace Quabble.UI;

/// <summary>Lets the player choose between the progress on this device and a cloud copy that is further along.</summary>
[Template("UI/Popups2/SelectData_UI_Popup")]
public sealed class SelectData_UI_Popup : Popup2UI<SelectData_UI_Popup>
{
    private readonly SaveSlotCard local = new("phone", "Cloud.ThisDevice");
    private readonly SaveSlotCard server = new("cloud_download", "Cloud.InCloud");
    private readonly Node loadingUI = WaitCover.Saying("Cloud.Restoring");

    // Either answer is final, so the other button must not work while the popup is on its way out.
    private bool IsUndecided => IsShow && !loadingUI.ActiveSelf;

    public void ShowPopup(UserData copy)
    {
        loadingUI.SetActive(false);
        local.Show(PersistentData.GetCurrentLevel(), PersistentData.GetCoin());
        server.Show(copy.Level, copy.Coin);
        SShow();
    }

    public void SelectDataLocal()
    {
        if (!IsUndecided)
            return;

        SaveLoadDataFrServer.Instance?.SelectDataLocal();
        HHide();
    }

    public void SelectDataServer()
    {
        if (!IsUndecided)
            return;

        SaveLoadDataFrServer.Instance?.SelectDataServer();
        loadingUI.SetActive(true);
    }

    protected override INode Layout() => new PopupFrame("Cloud.Found", onClose: null)
    {
        Content =
        [
            Ui.Line("Cloud.Choose"),
            Ui.Row(24,
                Ui.Column(28, local, Ui.Button("Cloud.Keep", Palette.Neutral, SelectDataLocal, SaveSlotCard.Width).Named("KeepLocal")),
                Ui.Column(28, server, Ui.Button("Cloud.Restore", Palette.Go, SelectDataServer, SaveSlotCard.Width).Named("Restore"))),
            Ui.Text("Cloud.OtherIsLost", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2),
        ],
        Overlay = [loadingUI.Hidden()],
    };
}
