/*
 * Gives the Valentine and Lunar New Year events their popups: the main screens, a chest reward,
 * the announcement before the start and the popup that opens a run. Shared behaviour sits in
 * generic bases, and the concrete classes supply the event, the tabs, the chest spacing and the
 * popup to show next. Continuing from the start popup leads to the main screen, while the
 * announcement only counts down and closes.
 */
using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The Valentine event's screen: one tab a chapter.</summary>
[Template("UI/Popups2/VLT_UI_Popup")]
public sealed class VLT_UI_Popup : SeasonalQuest_UI_Popup<VLT_UI_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    /// <summary>
    /// Spreads the chests over the whole bar: five give 100 / 4 = 25, so they stand at 0, 25, 50,
    /// 75 and 100. The division drops the remainder, so four give 33 and the last stands at 99. A
    /// single chest would divide by zero, hence the 0.
    /// </summary>
    protected override int ChestStep(int chests) => chests > 1 ? 100 / (chests - 1) : 0;

    /// <summary>
    /// With three tabs, chapter 5 selects tab 3. The inner Max keeps the upper bound at 1 when
    /// there are no tabs, as Math.Clamp throws when the maximum is below the minimum.
    /// </summary>
    protected override int CurrentTab(int tabCount) => Math.Clamp(GameEventManager.vltEvent.ChapterEvent(), 1, Math.Max(tabCount, 1));

    protected override string TabLabel(int group) => $"{group}";

    protected override void ShowChestReward(ChestOpening chest) => VLT_ChestReward.gInstance.ShowReward(chest.Picture, chest.Rewards);

    /// <summary>
    /// The base calls this from HHide, while the event's first-open mark is set and the run is not
    /// over.
    /// </summary>
    protected override void ShowSale() => VLT_Sale_Popup.gInstance.SShow();
}

/// <summary>The Lunar New Year event's screen: one tab a day of the event.</summary>
[Template("UI/Popups2/LNY_UI_Popup")]
public sealed class LNY_UI_Popup : SeasonalQuest_UI_Popup<LNY_UI_Popup>
{
    /// <summary>The bar's length between two chests.</summary>
    public const int Step = 16;

    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    /// <summary>
    /// The current tab depends on the day, so showing the screen on a later date than the tabs were
    /// built lays them out again.
    /// </summary>
    protected override bool RebuildsDaily => true;

    /// <summary>
    /// Fixed whatever the number of chests: the fourth stands at 3 × 16 = 48.
    /// </summary>
    protected override int ChestStep(int chests) => Step;

    /// <summary>
    /// Bounded by the configured days and not by tabCount: a day below 1 gives the first, one past
    /// the last gives the last.
    /// </summary>
    protected override int CurrentTab(int tabCount) => Math.Clamp(GameEventManager.lunarNYEvent.DayEvent(), 1, LNYConfig.Days);

    protected override string TabLabel(int group) => Localization.Get("General.Day", group);

    protected override void ShowChestReward(ChestOpening chest) => Chest_UI_PopupReward.gInstance.ShowReward(chest.Picture, chest.Rewards);

    protected override void ShowSale() => LNY_Sale_Popup.gInstance.SShow();
}

/// <summary>A Valentine chest, opened in its own wrapping.</summary>
[Template("UI/Popups2/VLT_ChestReward")]
public sealed class VLT_ChestReward() : Chest_UI_PopupReward("valentine_box", "valentine_heart")
{
    /// <summary>
    /// Hides the inherited gInstance, which would otherwise be what VLT_ChestReward.gInstance
    /// resolves to.
    /// </summary>
    public static new VLT_ChestReward gInstance => Held<VLT_ChestReward>();
}

/// <summary>Announces a seasonal event whose window is still ahead, with the time until it opens.</summary>
public abstract class SeasonalQuest_IsComing_Popup<T> : Popup2UI<T> where T : SeasonalQuest_IsComing_Popup<T>
{
    private readonly QLocalizedLabel _TextTimeLeft;

    /// <summary>
    /// Reads the abstract Event during construction, before a derived constructor's body runs, so
    /// an override must not rely on state set there.
    /// </summary>
    protected SeasonalQuest_IsComing_Popup() => _TextTimeLeft = Ui.Text(Event.Look.Key("StartsIn"), TextStyles.Card);

    protected abstract ISeasonalQuestEvent Event { get; }

    public override void SShow()
    {
        base.SShow();
        UpdateTime();
    }

    protected override INode Layout() => new PopupFrame(Event.Look.Key("Title"), HHide)
    {
        Accent = Event.Look.Accent,
        Header = Ui.Picture(Event.Look.Header, 400),
        Content = [Ui.Line(Event.Look.Key("Coming.Line")), _TextTimeLeft, Ui.Button("Common.Ok", Palette.Go, HHide).Named("Continue")],
    };

    protected override void OnEnable()
    {
        // Paired with OnDisable, as the static event would otherwise go on calling a popup that is
        // no longer enabled. The direct call after it fills in the time without waiting for the
        // next tick.
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() => _TextTimeLeft.SetValue(GameHelper.SecondToString(Event.GetStartTimeEvent()));
}

/// <summary>Opens a run of a seasonal event, once per run, and leads to its screen.</summary>
public abstract class SeasonalQuest_StartEvent_Popup<T> : Popup2UI<T> where T : SeasonalQuest_StartEvent_Popup<T>
{
    protected abstract ISeasonalQuestEvent Event { get; }

    // However it is reached, the run's start popup is seen once it shows.
    public override void SShow()
    {
        base.SShow();
        // From the home button the mark is already set and this changes nothing, so the result is
        // not needed.
        SeasonalQuestRules.SeeStartPopup(Event);
    }

    /// <summary>
    /// Only this button leads on to the main screen; the frame's own close action is HHide alone.
    /// </summary>
    public void ClickContinue()
    {
        HHide();
        ShowMain();
    }

    protected abstract void ShowMain();

    protected override INode Layout() => new PopupFrame(Event.Look.Key("Title"), HHide)
    {
        Accent = Event.Look.Accent,
        Header = Ui.Picture(Event.Look.Header, 400),
        Content =
        [
            Ui.Line(Event.Look.Key("Start.Line")),
            Ui.Row(16, Ui.Picture(Event.Look.Token, 90), Ui.Text(Event.Look.Key("Start.Tokens"), TextStyles.CardSmall).Within(600, lines: 3)),
            Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue"),
        ],
    };
}

[Template("UI/Popups2/VLT_IsComing_Popup")]
public sealed class VLT_IsComing_Popup : SeasonalQuest_IsComing_Popup<VLT_IsComing_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;
}

[Template("UI/Popups2/LNY_IsComing_Popup")]
public sealed class LNY_IsComing_Popup : SeasonalQuest_IsComing_Popup<LNY_IsComing_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;
}

[Template("UI/Popups2/VLT_StartEvent_Popup")]
public sealed class VLT_StartEvent_Popup : SeasonalQuest_StartEvent_Popup<VLT_StartEvent_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    protected override void ShowMain() => VLT_UI_Popup.gInstance.SShow();
}

[Template("UI/Popups2/LNY_StartEvent_Popup")]
public sealed class LNY_StartEvent_Popup : SeasonalQuest_StartEvent_Popup<LNY_StartEvent_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    protected override void ShowMain() => LNY_UI_Popup.gInstance.SShow();
}
