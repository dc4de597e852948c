/*
 * Show sets both texts, brings the ribbon up through the popup base and starts a timer that calls
 * HHide, so a caller need not close it.
 */
namespace Quabble.UI;

/// <summary>A ribbon across the screen that announces something for two seconds.</summary>
[Template("UI/Popups2/NewAnnouncement_Popup")]
public sealed class NewAnnouncement_Popup : Popup2UI<NewAnnouncement_Popup>
{
    private const float StaySeconds = 2;
    private const float BoardWidth = 880;
    private const float BoardRadius = 60;

    private readonly QLocalizedLabel m_Title = Ui.Text("", TextStyles.Heading).Within(900);
    /// <summary>
    /// The text gets the board's 880 less the plate's title inset on both sides, worked out from
    /// the same radius of 60 that the board is drawn with.
    /// </summary>
    private readonly QLocalizedLabel m_Des = Ui.Text("", TextStyles.Title.On(Palette.Reward)).Within(BoardWidth - 2 * PlateStyle.TitleInset(BoardRadius));

    public void Show(string titleKey, string descriptionKey)
    {
        m_Title.SetKey(titleKey);
        m_Des.SetKey(descriptionKey);
        SShow();
        StartRoutine(Delay.After(Wait.Seconds(StaySeconds), HHide));
    }

    protected override INode Layout() => Ui.Layer("Announcement",
        Ui.Dimmer().Faded(0.6f),
        Ui.Rays(1200).At(0, 420),
        Ui.Column(24, m_Title, Ui.Box(BoardWidth, 190, m_Des.At(0, 8)).On(PlateStyle.Glossy(Palette.Reward, BoardRadius))).At(0, 460).PoppingIn())
        .FadingWithPanel();
}
