using Newtonsoft.Json;
using Quabble.Events;
using Quabble.Features;

namespace Quabble.Collection;

/// <summary>A player's record of one seasonal quest: progress up to its one target, claimed once.</summary>
/// <typeparam name="TData">The record type itself, which is what its stored value holds.</typeparam>
public abstract class SeasonalQuestRecord<TData> : TaskData<QuestConfig, TData>, IQuestRecord where TData : SeasonalQuestRecord<TData>
{
    int IQuestRecord.id => id;

    int IQuestRecord.process => process;

    [JsonIgnore]
    public override int CurrentTarget => GetConfig()?.targetNumber ?? 0;

    [JsonIgnore]
    public override int CurrentTargetId => GetConfig()?.targetId ?? -1;

    public override QuestConfig? GetConfig() => config ??= FindQuest(id);

    public override void SetPrefData(PlayerPrefsValue<TData> value) => data = value;

    public override void ClaimTask()
    {
        numberClaimed++;
        Save();
    }

    public override void UpdateProcess(int value) => Store((long)process + value);

    public override void SetProcess(int value) => Store(value);

    public override bool CanClaim() => numberClaimed <= 0 && GetConfig() is { } quest && process >= quest.targetNumber;

    public override bool CompletedTask() => numberClaimed > 0;

    /// <summary>
    /// Brings a stored record within its quest's bounds, a line for each value beyond them: the quest's own id, progress from 0 to the
    /// target and one claim at most. Progress past the target, or a second claim, would pay the quest's tokens again.
    /// </summary>
    public TData Bounded(string key, QuestConfig quest)
    {
        id = Outside.Within(key + " id", id, quest.id, quest.id, quest.id);
        process = Outside.Clamp(key + " progress", process, 0, Math.Max(quest.targetNumber, 0));
        numberClaimed = Outside.Clamp(key + " claims", numberClaimed, 0, 1);
        return (TData)this;
    }

    protected abstract QuestConfig? FindQuest(int questId);

    private void Store(long value)
    {
        process = (int)Math.Clamp(value, int.MinValue, CurrentTarget);
        Save();
    }
}

/// <summary>A Valentine quest's record.</summary>
public sealed class VLTQuestData : SeasonalQuestRecord<VLTQuestData>
{
    public const string KeyFormat = "VLT_Quest_{0}";

    protected override QuestConfig? FindQuest(int questId) => GameEventManager.vltEvent.Config?.GetQuest(questId);
}

/// <summary>A Lunar New Year quest's record.</summary>
public sealed class QuestData : SeasonalQuestRecord<QuestData>
{
    public const string KeyFormat = "LNY_Quest_{0}";

    protected override QuestConfig? FindQuest(int questId) => GameEventManager.lunarNYEvent.Config?.GetQuest(questId);
}
