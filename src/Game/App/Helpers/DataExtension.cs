using Quabble.Collection;
using Quabble.Features;

namespace Quabble.Shell;

/// <summary>The descriptions of tasks, as the lists and notices show them.</summary>
public static class DataExtension
{
    /// <summary>The description of an achievement's next milestone: with the chapter it names, or the number it counts to.</summary>
    public static string GetDesAchievement(this AchievementData data)
    {
        if (data.GetConfig() is not { } config || data.GetCurrentMilestone() is not { } milestone)
            return "";

        if (config.type == TaskType.Chapter_Explorer)
            return Localization.Get(config.des, Localization.Get(ChapterConfigs.Instance.GetBgById(milestone.targetId)?.name ?? ""));
        if (config.Milestones.Length <= 1 && milestone.targetNumber < 2)
            return Localization.Get(config.des);
        return Localization.Get(config.des, milestone.targetNumber);
    }

    /// <summary>The description of a seasonal quest, with the number it counts to; a day's one win reads as such.</summary>
    public static string GetDesQuest(QuestConfig quest)
    {
        if (quest.type == TaskType.Login_And_Play && quest.targetNumber == 1)
            return Localization.Get("SeasonalQuest.WinToday");
        return TaskAsset.GetTaskAsset(quest.type) is { } asset ? Localization.Get(asset.des, quest.targetNumber) : "";
    }
}
