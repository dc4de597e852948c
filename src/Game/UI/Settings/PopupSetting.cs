/*
 * Lays out the settings as a column of rows and buttons inside a PopupFrame. Setting builds a row
 * from an icon, a text key and a control, and the control component handles its own setting, so
 * this class reads and writes none of those values. The theme row and the save button are held in
 * fields so that SShow can turn them on or off for each opening.
 */
using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// The settings: music, sound, vibration, the seasonal theme and the language, with the ways to a gift code and a cloud save.
/// </summary>
[Template("UI/Popups2/PopupSetting")]
public sealed class PopupSetting : Popup2UI<PopupSetting>
{
    /// <summary>
    /// Field initializers cannot use instance members, so ThemeSetting and the two click handlers
    /// passed here have to be static.
    /// </summary>
    private readonly Node m_ThemeEvent = ThemeSetting();
    private readonly QButton m_BtnGiftCode = Ui.Button("Settings.GiftCode", Palette.Reward, ClickGiftCode);
    private readonly QButton m_BtnSaveGame = Ui.Button("Settings.SaveGame", Palette.Neutral, ClickSaveGame);

    public static void ClickGiftCode()
    {
        UiStatusTrack.TrackUI("gift_code");
        GiftCode_UI_Popup.gInstance.SShow();
    }

    public static void ClickSaveGame()
    {
        // Without a connection the player gets a notification and the save popup stays closed.
        if (GameHelper.InternetError())
            EventNotification.Trigger("CheckInternet.Content1");
        else
            SaveGame_UI_Popup.gInstance.SShow();
    }

    public override void SShow()
    {
        base.SShow();
        // Both conditions are read again on each opening, so a change made since the last one is
        // picked up.
        m_ThemeEvent.SetActive(PersistentData.IsForceEnableTheme());
        m_BtnSaveGame.SetActive(SaveLoadDataFrServer.CanSaveData());
    }

    public void ClickClose() => HHide();

    protected override INode Layout() => new PopupFrame("Settings.Title", ClickClose)
    {
        Content =
        [
            Setting("music", "Settings.Music", new UIButtonToggleMusic()),
            Setting("sound", "Settings.Sound", new UIButtonToggleSound()),
            Setting("vibration", "Settings.Vibration", new UIButtonToggleVibration()),
            m_ThemeEvent,
            Setting("globe", "Settings.Language", Ui.Dropdown("Language", 350).With(new DropDownLocalization())),
            m_BtnGiftCode,
            new LikeFBButton().Named("Community"),
            m_BtnSaveGame,
        ],
    };

    private static Node ThemeSetting()
    {
        var row = Setting("star", "Settings.Theme", new UIButtonToggleTheme());
        // Both parts are found by position: the first Image and the first label in the row. Adding
        // or reordering pieces in Setting can change which ones ThemeIconSetting receives.
        return row.With(new ThemeIconSetting(row.GetAllInChildren<Image>()[0], row.GetAllInChildren<QLocalizedLabel>()[0]));
    }

    /// <summary>
    /// The label gets what the control leaves: it starts 140 from the left and the control sits 20
    /// from the right, which takes 160 of the 175 subtracted and leaves a gap of 15 between them.
    /// </summary>
    private static Node Setting(string icon, string key, INode control) =>
        Ui.Box(PopupFrame.ContentWidth, 140,
            Ui.Box(100, 100, Ui.Icon(icon, 70).At(0, 5)).On(PlateStyle.Glossy(Palette.Frame, 30)).Docked(Anchor.Left, 20, 4),
            Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - control.Node.Width - 175).Docked(Anchor.Left, 140),
            control.Docked(Anchor.Right, 20)).On(PlateStyle.Well);
}
