namespace Quabble.Collection;

/// <summary>One seasonal quest record, as the screens see it.</summary>
public interface IQuestRecord
{
    int id { get; }

    int process { get; }

    QuestConfig? GetConfig();

    bool CanClaim();

    bool CompletedTask();

    void ClaimTask();
}

/// <summary>The look that a seasonal quest event shows itself in.</summary>
/// <param name="Texts">The prefix of its text keys.</param>
/// <param name="Art">Its art folder, which holds "header", "icon" and "token".</param>
/// <param name="ChestLooks">The chest popup's looks, by chest picture number from 1.</param>
public sealed record SeasonalLook(string Texts, string Art, Color Accent, string[] ChestLooks, string EventTracking, string SaleTracking)
{
    public string Header => $"{Art}/header";

    public string Icon => $"{Art}/icon";

    public string Token => $"{Art}/token";

    /// <summary>The closed picture of a chest, by its picture number from 1.</summary>
    public string Chest(int id) => $"chests/{ChestLooks[Math.Clamp(id - 1, 0, ChestLooks.Length - 1)]}_closed";

    public string Key(string name) => $"{Texts}.{name}";
}

/// <summary>What the screens, buttons and sales of a seasonal quest event ask of its manager.</summary>
public interface ISeasonalQuestEvent
{
    SeasonalLook Look { get; }

    SeasonalQuestConfig? Config { get; }

    bool IsInitialised { get; }

    /// <summary>The group of quests that is reached now: the chapter or the event day.</summary>
    int CurrentGroup { get; }

    /// <summary>The number of group tabs the screen shows.</summary>
    int TabCount { get; }

    bool IsUnlocked();

    bool IsActive();

    bool IsOpen();

    bool EventIsComingTime();

    bool EventIsComingLevel();

    int GetTimeEvent();

    int GetStartTimeEvent();

    bool IsShowPopupStart();

    void SetShowPopupStart(bool shown);

    bool IsFirstOpenEvent();

    void SetFirstOpenEvent(bool first);

    int GetToken();

    void AddToken(int tokens);

    int GetIndexChest();

    void OnCollectChest();

    bool CanClaimQuest();

    bool CanClaimQuest(int group);

    IQuestRecord[] Quests(int group);

    /// <summary>Today's date on the device's clock.</summary>
    DateTime Today { get; }

    void RaiseQuestChange();

    /// <summary>Follows quests becoming claimable or claimed; false stops following.</summary>
    void FollowQuestChange(Action action, bool follow);

    /// <summary>Follows the groups that the screen shows changing: a new chapter.</summary>
    void FollowGroupChange(Action action, bool follow);
}
