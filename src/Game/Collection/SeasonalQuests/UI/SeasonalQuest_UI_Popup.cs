using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The main screen of a seasonal quest event: the group tabs, the quests of the chosen group with their claim buttons, the time left,
/// and the bar of chests that the claimed tokens open one after another.
/// </summary>
public abstract class SeasonalQuest_UI_Popup<T> : Popup2UI<T> where T : SeasonalQuest_UI_Popup<T>
{
    private const float BarWidth = PopupFrame.ContentWidth - 120;
    private const float BarSeconds = 1;
    private const float NextChestSeconds = 1;
    private const float TabGap = 10;
    private const float MarkerSize = 120;

    private readonly QLocalizedLabel _TXTTimeLeft;
    private readonly Image clock = Ui.Icon("clock", 56).Named("Clock");
    private const int MostTabsInARow = 5;

    private readonly Column _ChapterEvents = Ui.Column(TabGap);
    private readonly Column _ParentQuests = Ui.Column(14);
    private readonly UIProgressBarText _PBTChess;
    private readonly Node chestRow = new Node("Chests").Sized(BarWidth, 150);
    private readonly List<SeasonalQuest_UI_Tab> tabs = [];
    private readonly List<SeasonalQuest_UI_Item> _LtQuestsUI = [];
    private readonly List<UIChest> _UIChests = [];
    private bool isBuilt;
    private DateTime builtOn;

    protected SeasonalQuest_UI_Popup()
    {
        _PBTChess = new UIProgressBarText(Event.Look.Accent) { m_MinValue = 0 };
        _TXTTimeLeft = Ui.Text(Event.Look.Key("TimeLeft"), TextStyles.CardSmall);
    }

    /// <summary>The selected group; 0 until the first selection.</summary>
    public int _ChapterSelected { get; private set; }

    public IReadOnlyList<SeasonalQuest_UI_Item> Rows => _LtQuestsUI;

    public IReadOnlyList<UIChest> Markers => _UIChests;

    /// <summary>The value that the chest bar shows, or is on its way to, out of 100.</summary>
    public int BarValue { get; private set; }

    public string? BarCaption => _PBTChess.Caption;

    /// <summary>The run has ended, whether or not the calendar check has come by since.</summary>
    public bool IsOver => !Event.IsActive() || Event.GetTimeEvent() <= 0;

    protected abstract ISeasonalQuestEvent Event { get; }

    /// <summary>The bar's length between two chests, out of 100.</summary>
    protected abstract int ChestStep(int chests);

    /// <summary>The group that the tabs call current.</summary>
    protected abstract int CurrentTab(int tabCount);

    protected abstract string TabLabel(int group);

    protected abstract void ShowChestReward(ChestOpening chest);

    protected abstract void ShowSale();

    /// <summary>The group tabs are laid out again on a new calendar day.</summary>
    protected virtual bool RebuildsDaily => false;

    public override void SShow()
    {
        base.SShow();
        if (!isBuilt)
            FirstShow();
        else if (RebuildsDaily && builtOn != Event.Today)
        {
            // A day that has begun since the tabs were laid out is reached now.
            builtOn = Event.Today;
            BuildTabs();
        }

        Initialize();
    }

    public override void HHide()
    {
        if (!IsShow)
            return;

        base.HHide();
        GameEventManager.onUpdateTime -= UpdateTime;
        if (Event.IsFirstOpenEvent() && !IsOver)
        {
            Event.SetFirstOpenEvent(false);
            ShowSale();
        }
    }

    public void ClickChapter(int group)
    {
        if (group == _ChapterSelected)
            return;

        if (_ChapterSelected > 0 && _ChapterSelected <= tabs.Count)
            tabs[_ChapterSelected - 1].OnUnSelect();
        _ChapterSelected = group;
        if (group <= tabs.Count)
            tabs[group - 1].Select();
        LoadQuests(group);
    }

    /// <summary>A claimed quest's tokens have joined the run: the bar moves on.</summary>
    public void ClaimQuest(int tokens) => UpdateProgressChests();

    /// <summary>Animates the bar to the tokens, and opens the next chest once it is there, if the tokens suffice.</summary>
    public void UpdateProgressChests()
    {
        var chests = Chests(Event);
        int index = Event.GetIndexChest();
        if (index < 0 || index >= _UIChests.Count || index >= chests.Length)
            return;

        BarValue = Value(index, chests);
        _PBTChess.Caption = TokensToward(index, chests);
        _PBTChess.SetProgress(BarValue, 100, _ => OnCheckChest(), anim: true);
    }

    public void OnCheckChest()
    {
        int index = Event.GetIndexChest();
        if (index < 0 || index >= _UIChests.Count)
            return;

        OpenChestBonus(index);
    }

    /// <summary>Opens the chest, when the run's tokens have reached it: counted and owed at once; the next waits until its popup is gone.</summary>
    public void OpenChestBonus(int index)
    {
        if (index != Event.GetIndexChest() || SeasonalQuestRules.OpenDueChest(Event) is not { } opening)
            return;

        _UIChests[index].OnFinish();
        _UIChests[index].SetForcus(false);
        if (index + 1 < _UIChests.Count)
            _UIChests[index + 1].SetForcus(true);
        ShowChestReward(opening);
        StopAllRoutines();
        StartRoutine(NextChestLater());
    }

    public void OnClickChest(int index)
    {
        var chests = Chests(Event);
        if (index < Event.GetIndexChest() || index >= chests.Length)
            return;

        var marker = _UIChests[index].Node;
        var tip = GameHelper.GetPosUI(marker, 0, 0.8f);
        string text = Localization.Get(Event.Look.Key("ChestInfo"), chests[index].tokenRq - Event.GetToken());
        TooltipsManager.Instance.TooltipRewards.ShowTooltip(tip.X, tip.Y, text, chests[index].rewards, marker);
    }

    protected override INode Layout() => new PopupFrame(Event.Look.Key("Title"), HHide)
    {
        Accent = Event.Look.Accent,
        Header = Ui.Picture(Event.Look.Header, 300),
        Content =
        [
            Ui.Row(10, clock, _TXTTimeLeft),
            _ChapterEvents,
            Ui.Box(PopupFrame.ContentWidth, 250, chestRow.Docked(Anchor.Top, 0, 10), _PBTChess.Node.Sized(BarWidth, 44).Docked(Anchor.Bottom, 0, 30))
                .On(PlateStyle.Well),
            _ParentQuests,
        ],
    };

    private static bool IsChestRewardOnShow =>
        UiPopupManager.Instance.Node.GetAllInChildren<Chest_UI_PopupReward>().Exists(popup => popup.panelGroup.ActiveSelf);

    private static ChestConfig[] Chests(ISeasonalQuestEvent seasonal) => seasonal.Config?.chests ?? [];

    /// <summary>
    /// The chest bar's value out of 100: chest a sits at a × step, and the run's tokens over the next chest's requirement fill the
    /// segment before it. Below the first chest the value is negative, and the bar shows empty.
    /// </summary>
    public static int ChestBarValue(int tokens, int index, IReadOnlyList<int> tokenRqs, int step)
    {
        int a = Math.Clamp(index, 0, tokenRqs.Count - 1);
        return (int)(((float)tokens / tokenRqs[a] + a - 1) * step);
    }

    /// <summary>The run's tokens against what the chest being worked towards asks: the bar's fill alone says neither.</summary>
    private string TokensToward(int index, ChestConfig[] chests) => $"{Localization.Number(Event.GetToken())}/{Localization.Number(chests[index].tokenRq)}";

    private int Value(int index, ChestConfig[] chests) =>
        ChestBarValue(Event.GetToken(), index, [.. chests.Select(chest => chest.tokenRq)], ChestStep(chests.Length));

    private void FirstShow()
    {
        isBuilt = true;
        builtOn = Event.Today;
        BuildChests();
        BuildTabs();
        Event.FollowGroupChange(BuildTabs, true);
    }

    private void Initialize()
    {
        UpdateTime();
        foreach (var row in _LtQuestsUI)
            row.UpdateState();
        foreach (var tab in tabs)
            tab.UpdateNotice();
        GameEventManager.onUpdateTime -= UpdateTime;
        GameEventManager.onUpdateTime += UpdateTime;

        // A chest earned while the screen was away opens now.
        UpdateProgressChests();
    }

    // A screen left open past the end says that the event has finished, in place of a clock held at nought, and its sale is no
    // longer offered when it closes.
    private void UpdateTime()
    {
        bool over = IsOver;
        clock.Node.SetActive(!over);
        if (over)
        {
            _TXTTimeLeft.insertValues = [];
            _TXTTimeLeft.SetKey("EventFinished");
        }
        else
        {
            _TXTTimeLeft.LocalizationKey = Event.Look.Key("TimeLeft");
            _TXTTimeLeft.SetValue(GameHelper.SecondToString(Event.GetTimeEvent()));
        }
    }

    private void BuildTabs()
    {
        int count = Event.TabCount;
        while (tabs.Count < count)
        {
            int columns = Columns(count);
            var tab = new SeasonalQuest_UI_Tab(TabWidth(columns), Event.Look.Accent, ClickChapter);
            if (tabs.Count % columns == 0)
                _ChapterEvents.Node.Add(Ui.Row(TabGap).Node);
            tabs.Add(tab);
            _ChapterEvents.Node.Children[^1].Add(tab.Named($"Tab {tabs.Count}"));
        }

        int current = CurrentTab(count);
        for (int group = 1; group <= tabs.Count; group++)
            tabs[group - 1].LoadDayEvent(Event, group, TabLabel(group), group == current, group > current);
        if (_ChapterSelected > 0 && _ChapterSelected <= tabs.Count)
            tabs[_ChapterSelected - 1].OnUnSelect();
        _ChapterSelected = 0;
        ClickChapter(current);
    }

    // Up to five tabs share one row; more, as the days of a week, go in two rows, so that each keeps room for its label on one line.
    private static int Columns(int count) => count <= MostTabsInARow ? Math.Max(count, 1) : (count + 1) / 2;

    private static float TabWidth(int columns) => (PopupFrame.ContentWidth - TabGap * (columns - 1)) / columns;

    private void BuildChests()
    {
        var chests = Chests(Event);
        int step = ChestStep(chests.Length);
        int index = Math.Clamp(Event.GetIndexChest(), 0, Math.Max(chests.Length - 1, 0));
        float size = Math.Min(MarkerSize, BarWidth * step / 100f - 6);
        for (int i = 0; i < chests.Length; i++)
        {
            int chest = i;
            var marker = new UIChest(Sprite.Load(Event.Look.Chest(chests[i].id)), size);
            marker.AddListener(() => OnClickChest(chest));
            marker.SetState(i < index);
            marker.SetForcus(i == index);
            _UIChests.Add(marker);
            float x = -BarWidth / 2 + BarWidth * Math.Clamp(i * step, 0, 100) / 100f;
            chestRow.Add(marker.Named($"Chest {i + 1}").At(x, 0));
        }

        BarValue = chests.Length == 0 ? 0 : Value(index, chests);
        _PBTChess.Caption = chests.Length == 0 ? "" : TokensToward(Math.Clamp(index, 0, chests.Length - 1), chests);
        _PBTChess.SetProgress(BarValue, 100);
    }

    private void LoadQuests(int group)
    {
        var records = Event.Quests(group);
        foreach (var row in _LtQuestsUI)
            row.Node.SetActive(false);
        for (int j = 0; j < records.Length; j++)
        {
            if (j == _LtQuestsUI.Count)
            {
                var made = new SeasonalQuest_UI_Item(Event);
                _LtQuestsUI.Add(made);
                _ParentQuests.Node.Add(made.Named($"Quest {j + 1}"));
            }

            var row = _LtQuestsUI[j];
            row.Node.SetActive(true);
            row.SetData(records[j], ClaimQuest);
        }
    }

    private Routine NextChestLater()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => !IsChestRewardOnShow);
        yield return Wait.Seconds(NextChestSeconds);
        UpdateProgressChests();
    }
}
