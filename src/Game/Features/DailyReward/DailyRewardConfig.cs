namespace Quabble.Features;

/// <summary>What one day of the calendar gives.</summary>
public sealed class DailyRewardConfig
{
    /// <summary>The day number that the calendar shows.</summary>
    public int day;

    public QGameReward[] rewards = [];
}

/// <summary>One day of a calendar layout, with the rewards that the live game and each of the two test switches give on it.</summary>
public sealed class DailyRewardDay
{
    public DailyRewardConfig config = new();

    /// <summary>Given while the daily-reward test is on.</summary>
    public DailyRewardConfig config_Test = new();

    /// <summary>Given while the balance test is on, which comes before the other.</summary>
    public DailyRewardConfig config_Test_2 = new();

    public DailyRewardConfig Config =>
        RemoteConfigControl.IsTestBalance ? config_Test_2 : RemoteConfigControl.IsTestRewardDaily ? config_Test : config;
}

/// <summary>A layout of the calendar: its seven days, in order.</summary>
public sealed class DailyRewardCalendar : ITable
{
    public DailyRewardDay[] days = [];

    public static DailyRewardCalendar Coin => Resources.RequiredTable<DailyRewardCalendar>("DailyReward/Coin");

    public static DailyRewardCalendar Ticket => Resources.RequiredTable<DailyRewardCalendar>("DailyReward/Ticket");

    public void Check()
    {
        if (days.Length != DailyRewardManager.DaysInCalendar)
            throw new InvalidDataException($"A calendar has {DailyRewardManager.DaysInCalendar} days, not {days.Length}.");

        for (int index = 0; index < days.Length; index++)
        {
            foreach (var config in (DailyRewardConfig?[])[days[index]?.config, days[index]?.config_Test, days[index]?.config_Test_2])
            {
                if (config is null || config.day != index + 1)
                    throw new InvalidDataException($"Day {index + 1} of a calendar is missing or numbered otherwise.");
                if (config.rewards is not { Length: > 0 } rewards
                    || rewards.Any(reward => reward is null || reward.amount <= 0 || !Enum.IsDefined(reward.prizeType)))
                    throw new InvalidDataException($"Day {index + 1} of a calendar has no reward, or one that cannot be given.");
            }
        }
    }
}
