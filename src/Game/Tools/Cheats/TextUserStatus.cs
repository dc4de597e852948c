using System.Globalization;
using Quabble.UI;

namespace Quabble.DevTools;

/// <summary>
/// What a tester needs to know of the player, refreshed once a second of game time: the campaign that brought the install, the
/// purchases, the active days and the class. It has a button that hides it and one that opens the SDK's overlay.
/// </summary>
public sealed class TextUserStatus : Component
{
    private const float RefreshSeconds = 1;

    private static readonly PlateStyle Plate = PlateStyle.Flat(Palette.Ink.WithAlpha(0.8f), 36);

    private readonly Label m_Text = new(TextStyles.Small) { Alignment = Anchor.TopLeft, RichText = true };
    private readonly QButton m_Disable;
    private readonly QButton m_ADSPanel;
    private InstallSource source = new();

    public TextUserStatus()
    {
        m_Disable = Ui.IconButton("close", Palette.Danger, () => Node.SetActive(false), 90);
        m_ADSPanel = Ui.Button("Cheat.AdsOverlay", Palette.Neutral, AdManager.ShowAdsPanel, 380, 90);
    }

    /// <summary>The text last built.</summary>
    public string status { get; private set; } = "";

    public float timeUpdate { get; private set; }

    protected override void Build() => Node.Sized(520, 440).On(Plate).Holding(
        m_Text.Sized(470, 300).Docked(Anchor.TopLeft, 25, 20),
        Ui.Row(20, m_ADSPanel, m_Disable).Docked(Anchor.Bottom, 0, 20));

    protected override void Start()
    {
        if (!TesterFlag.IsOn)
        {
            Node.SetActive(false);
            return;
        }

        PlatformServices.Attribution.RequestAttribution(answer => source = answer);
        Refresh();
    }

    protected override void Update()
    {
        timeUpdate += Time.Delta;
        if (timeUpdate <= RefreshSeconds)
            return;

        timeUpdate = 0;
        Refresh();
    }

    private void Refresh()
    {
        var invariant = CultureInfo.InvariantCulture;
        status = string.Concat(
            "\nCampaign: <color=red>", source.Campaign, "</color>",
            "\nCreative: <color=red>", source.Creative, "</color>",
            "\nAdgroup: <color=red>", source.AdGroup, "</color>",
            string.Format(invariant, "\nTotal Iap: <color=red>{0}</color>", PersistentData.totalIap.Value),
            string.Format(invariant, "\nDay Active: <color=red>{0}</color>", PersistentData.GetDayActive()),
            "\nUser Class: <color=red>", UserDiversityManager.User.ToString(), "</color>");
        m_Text.Text = status.TrimStart('\n');
    }
}
