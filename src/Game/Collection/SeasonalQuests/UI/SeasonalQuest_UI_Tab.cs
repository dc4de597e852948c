/*
 * Shows one group of a seasonal event as a clickable tab and reports a valid click through the
 * callback given at construction. LoadDayEvent binds the tab to an event and a group; until then
 * clicks do nothing and the notice stays off. The tab does not choose itself on a click: its owner
 * moves the highlight with Select and OnUnSelect.
 */
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>A group tab of a seasonal event's screen: a chapter or a day, lit while chosen, padlocked until reached.</summary>
public sealed class SeasonalQuest_UI_Tab(float width, Color accent, Action<int> onClickChapter) : Component, IPointerClick
{
    private const float Height = 110;

    private readonly Node _IWTChapterCurrent = Ui.Layer("Current").On(PlateStyle.Glossy(accent, 30)).Hidden();
    private readonly QLocalizedLabel _TxtIDChapter = Ui.Text("Common.Verbatim", TextStyles.Small);
    private readonly Node _Lock = Ui.Icon("lock", 52).Named("Lock").Hidden().Node;
    private readonly Node _Notice = SeedNotification.Dot(44);
    private ISeasonalQuestEvent? seasonal;

    public int _Chapter { get; private set; }

    /// <summary>
    /// Read from the highlight node itself, so no separate flag can drift from what is shown.
    /// </summary>
    public bool IsSelected => _IWTChapterCurrent.ActiveSelf;

    public bool IsLocked => _Lock.ActiveSelf;

    public void LoadDayEvent(ISeasonalQuestEvent owner, int group, string label, bool current, bool locked)
    {
        seasonal = owner;
        _Chapter = group;
        _TxtIDChapter.SetValue(label);
        _IWTChapterCurrent.SetActive(current);
        _Lock.SetActive(locked);
        UpdateNotice();
    }

    /// <summary>
    /// Comparing with true also turns the dot off while no event is bound.
    /// </summary>
    public void UpdateNotice() => _Notice.SetActive(seasonal?.CanClaimQuest(_Chapter) == true);

    public void Select() => _IWTChapterCurrent.SetActive(true);

    public void OnUnSelect() => _IWTChapterCurrent.SetActive(false);

    /// <summary>Chooses the tab's group, once it has been reached.</summary>
    public void OnPointerClick()
    {
        // Tests the event's current group, not the padlock drawn at load: with CurrentGroup 2, tab
        // 3 ignores the click and tab 2 accepts it.
        if (seasonal is null || seasonal.CurrentGroup < _Chapter || !Tools.CanClick(this))
            return;

        SoundController.gInstance?.PlayClickButton();
        onClickChapter(_Chapter);
    }

    protected override void Build() => Node.Sized(width, Height).On(PlateStyle.Raised(Palette.Night, 30)).Holding(
        _IWTChapterCurrent,
        _TxtIDChapter.Within(width - 16, lines: 1).At(0, 4),
        _Lock.At(Anchor.BottomRight, -8, 8),
        _Notice.Floating().At(Anchor.TopRight, -10, -10));

    protected override void OnEnable()
    {
        // Claims may have changed while the tab was disabled and not following, so the dot is also
        // refreshed at once.
        seasonal?.FollowQuestChange(UpdateNotice, true);
        UpdateNotice();
    }

    protected override void OnDisable() => seasonal?.FollowQuestChange(UpdateNotice, false);
}
