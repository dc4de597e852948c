using Quabble.Events;

namespace Quabble.Collection;

/// <summary>The Valentine event: its quests are released chapter by chapter, the next once every quest of the current one is done.</summary>
public sealed class ValentineEventManager : SeasonalQuestEvent<ValentineEventManager, VLTQuestData>
{
    /// <summary>The frame of its screens: rose pink.</summary>
    public static readonly Color Accent = Color.Hex(0xF0508C);

    private PlayerPrefsValue<int>? chapter;

    /// <summary>The current chapter has advanced.</summary>
    public static event Action? onUpChapter;

    protected override EventCalendarSpecial RemoteWindow => RemoteConfigControl.ValentineEventCalendar;

    // 2025-02-13 00:00 to 2025-02-17 23:59.
    protected override EventCalendarSpecial BuiltInWindow => new() { enableEvent = true, startDate = 1739404800, endDate = 1739836740 };

    protected override string QuestKeyFormat => VLTQuestData.KeyFormat;

    protected override int ReachedGroup => ChapterEvent();

    private PlayerPrefsValue<int> Chapter => chapter ??= Stored("_Chapter", 1,
        (key, chapter) => Outside.Within(key, chapter, 1, int.MaxValue, 1));

    public override EventHooks Hooks => SeasonalQuestHome.ValentineParts;

    public override string GetEventName() => "Valentine_Event";

    public override SeasonalLook Look { get; } = new("ValentineEvent", "valentine", ValentineEventManager.Accent, ["valentine_box", "valentine_heart"],
        "valentine_event", "valentine_sale");

    /// <summary>One tab a chapter.</summary>
    public override int TabCount => Config?.GroupCount ?? 0;

    public override void FollowGroupChange(Action action, bool follow)
    {
        onUpChapter -= action;
        if (follow)
            onUpChapter += action;
    }

    /// <summary>The current chapter; it has no upper bound, and the screen clamps it to its tabs.</summary>
    public int ChapterEvent() => Chapter.Value;

    protected override SeasonalQuestConfig? LoadConfig() => Resources.Table<ValentineConfig>(ValentineConfig.Path);

    protected override void SetupEvent()
    {
        base.SetupEvent();
        Chapter.Value = 1;
    }

    protected override void OnQuestFinished(VLTQuestData record, QuestConfig quest)
    {
        OnCheckChapter(quest.group);
        Tracker.LogEvent("event_valentine",
        [
            new AnalyticsParameter("index", $"{quest.id}"),
            new AnalyticsParameter("point", $"{quest.token}"),
            new AnalyticsParameter("package", $"{quest.group}"),
        ]);
    }

    // Claimed quests do not hold a chapter back: it advances once the rest are claimable.
    private void OnCheckChapter(int group)
    {
        if (group != ChapterEvent() || !Array.TrueForAll(GetQuestDatas(group), record => record.CompletedTask() || record.CanClaim()))
            return;

        Chapter.Value = Maths.Saturated((long)Chapter.Value + 1);
        onUpChapter?.Invoke();
    }
}
