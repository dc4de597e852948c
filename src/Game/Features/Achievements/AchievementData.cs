using Newtonsoft.Json;

namespace Quabble.Features;

/// <summary>A player's record of one achievement: one running progress across its milestones, claimed once each.</summary>
/// <remarks>A claim does not reset the progress, so two milestones reached at once are claimed one after the other.</remarks>
public sealed class AchievementData : TaskData<Achievement_Config, AchievementData>
{
    public const string KeyFormat = "ACH_{0}";

    [JsonIgnore]
    public override int CurrentTarget => GetCurrentMilestone()?.targetNumber ?? 0;

    [JsonIgnore]
    public override int CurrentTargetId => GetCurrentMilestone()?.targetId ?? -1;

    private int MilestoneCount => GetConfig()?.Milestones.Length ?? 0;

    /// <summary>The milestone after those claimed; after the last claim, the last.</summary>
    public ACHMilestoneConfig? GetCurrentMilestone() =>
        GetConfig()?.Milestones is { Length: > 0 } list ? list[Math.Clamp(numberClaimed, 0, list.Length - 1)] : null;

    /// <summary>The definition; looked up again when the definitions have been reloaded since.</summary>
    public override Achievement_Config? GetConfig()
    {
        if (config is null || !AchievementManager.Configs.Contains(config))
            config = AchievementManager.Configs.FirstOrDefault(found => found.id == id);
        return config;
    }

    public override void SetPrefData(PlayerPrefsValue<AchievementData> value) => data = value;

    public override void ClaimTask()
    {
        numberClaimed++;
        Save();
    }

    public override void UpdateProcess(int value) => Store((long)process + value);

    public override void SetProcess(int value) => Store(value);

    public override bool CanClaim() =>
        numberClaimed < MilestoneCount && GetConfig()!.Milestones[Math.Max(numberClaimed, 0)].targetNumber <= process;

    public override bool CompletedTask() => numberClaimed >= MilestoneCount;

    // Progress above the last milestone is dropped, not carried over.
    private void Store(long value)
    {
        int cap = GetConfig()?.Milestones is { Length: > 0 } list ? list[^1].targetNumber : 0;
        process = (int)Math.Clamp(value, int.MinValue, cap);
        Save();
    }
}
