namespace Quabble.Collection;

/// <summary>The face of a seasonal button on the home screen: the event's picture, with its countdown on a pill.</summary>
public static class SeasonalFace
{
    public static Node Side(string picture, QLocalizedLabel caption) => Ui.Box(HomeFaces.SideSize, HomeFaces.SideSize,
        Ui.Box(HomeFaces.SideSize - 10, HomeFaces.SideSize - 10, Ui.Picture(picture, 112).Named("Icon").At(0, 8))
            .On(PlateStyle.Tile with { Radius = PlateStyle.Round, Edge = Palette.EdgeOf(Palette.Neutral) }),
        Ui.Box(HomeFaces.SideSize + 32, 48, caption.Within(HomeFaces.SideSize + 12))
            .On(PlateStyle.Flat(Palette.Ink, PlateStyle.Round)).At(Anchor.Bottom, 0, 12));

    /// <summary>Writes the caption: the level that opens the event while the player is below it, and otherwise the time.</summary>
    public static void Caption(QLocalizedLabel caption, bool locked, int unlockLevel, Func<string> time)
    {
        caption.LocalizationKey = locked ? "Gameplay.Level" : "Common.Verbatim";
        caption.SetValue(locked ? unlockLevel : time());
    }
}

/// <summary>
/// The home screen's way into a seasonal quest event: the time to its start or its end, a red dot when a quest can be claimed,
/// and a padlock until the player reaches the event's level.
/// </summary>
public abstract class SeasonalQuest_UI_Button : QButton
{
    private readonly QLocalizedLabel _TextTimeLeft = Ui.Text("Common.Verbatim", TextStyles.Small with { Outline = null });
    private readonly Node _Notice = SeedNotification.Dot();
    private readonly Node _Lock = Ui.Icon("lock", 64).Named("Lock").Hidden().Node;
    private Node? face;

    protected abstract ISeasonalQuestEvent Event { get; }

    public override void OnClick()
    {
        base.OnClick();
        if (!Event.IsUnlocked())
        {
            EventNotification.TriggerNotUnlockYet2();
            return;
        }

        if (Event.EventIsComingTime())
        {
            ShowComing();
            return;
        }

        UiStatusTrack.TrackUI(Event.Look.EventTracking);
        if (Event.IsShowPopupStart())
        {
            ShowMain();
            return;
        }

        Event.SetShowPopupStart(true);
        ShowStart();
    }

    protected abstract void ShowComing();

    protected abstract void ShowStart();

    protected abstract void ShowMain();

    protected override void Build()
    {
        face = SeasonalFace.Side(Event.Look.Icon, _TextTimeLeft);
        this.Sized(face.Width, face.Height).Pressable(face);
        Node.Add(_Notice.Floating().At(Anchor.TopRight, HomeFaces.SideDotInset.X, HomeFaces.SideDotInset.Y));
        Node.Add(_Lock.At(50, 10));
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        Event.FollowQuestChange(UpdateNotice, true);
        PersistentData.OnLevelChange += UpdateLock;
        UpdateTime();
        UpdateNotice();
        UpdateLock();
    }

    protected override void OnDisable()
    {
        GameEventManager.onUpdateTime -= UpdateTime;
        Event.FollowQuestChange(UpdateNotice, false);
        PersistentData.OnLevelChange -= UpdateLock;
    }

    private void UpdateTime() => SeasonalFace.Caption(_TextTimeLeft, !Event.IsUnlocked(), LunarNYEventManager.UnlockLevel,
        () => GameHelper.SecondToString(Math.Max(Event.EventIsComingTime() ? Event.GetStartTimeEvent() : Event.GetTimeEvent(), 0)));

    private void UpdateNotice() => _Notice.SetActive(Event.CanClaimQuest());

    private void UpdateLock()
    {
        bool locked = !Event.IsUnlocked();
        _Lock.SetActive(locked);
        UpdateTime();
        face?.GetInChildren<Image>()?.Node.SetGreyscale(locked);
    }
}

public sealed class UIButton_Valentine_Event : SeasonalQuest_UI_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    protected override void ShowComing() => VLT_IsComing_Popup.gInstance.SShow();

    protected override void ShowStart() => VLT_StartEvent_Popup.gInstance.SShow();

    protected override void ShowMain() => VLT_UI_Popup.gInstance.SShow();
}

public sealed class UIButton_LunarNY_Event : SeasonalQuest_UI_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    protected override void ShowComing() => LNY_IsComing_Popup.gInstance.SShow();

    protected override void ShowStart() => LNY_StartEvent_Popup.gInstance.SShow();

    protected override void ShowMain() => LNY_UI_Popup.gInstance.SShow();
}

/// <summary>The home screen's way to a seasonal sale, with the time left of its event's run.</summary>
public abstract class SeasonalSale_Button : QButton
{
    private readonly QLocalizedLabel m_TextTime = Ui.Text("Common.Verbatim", TextStyles.Small with { Outline = null });

    protected abstract ISeasonalQuestEvent Event { get; }

    public override void OnClick()
    {
        base.OnClick();
        UiStatusTrack.TrackUI(Event.Look.SaleTracking);
        ShowSale();
    }

    protected abstract void ShowSale();

    protected override void Build()
    {
        var face = SeasonalFace.Side(Event.Look.Art + "/sale", m_TextTime);
        this.Sized(face.Width, face.Height).Pressable(face);
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() => m_TextTime.SetValue(GameHelper.SecondToString(Math.Max(Event.GetTimeEvent(), 0)));
}

public sealed class VLT_Sale_Button : SeasonalSale_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    protected override void ShowSale() => VLT_Sale_Popup.gInstance.SShow();
}

public sealed class LNY_Sale_Button : SeasonalSale_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    protected override void ShowSale() => LNY_Sale_Popup.gInstance.SShow();
}
