using Quabble.Events;

namespace Quabble.Collection;

/// <summary>A quest claimed: the tokens it added to the run, and the run's tokens now.</summary>
public sealed record QuestClaim(IQuestRecord Quest, int Tokens, int RunTokens);

/// <summary>
/// What a seasonal quest event does for the player: the way in from its button, claiming a finished quest, opening the chest that the
/// run's tokens have reached, and its sale's packs. Each action checks, changes and stores everything in one call, so that it is saved whole with the frame; the
/// screens only animate what it returns, and grant the owed copies as they land.
/// </summary>
public static class SeasonalQuestRules
{
    /// <summary>Where a tap on the event's home button leads; the start popup is marked seen as it is chosen.</summary>
    public static SeasonalEntrance Open(ISeasonalQuestEvent seasonal)
    {
        if (seasonal.EventIsComingTime())
            return SeasonalEntrance.Coming;

        return SeeStartPopup(seasonal) ? SeasonalEntrance.StartPopup : SeasonalEntrance.Main;
    }

    /// <summary>Marks the run's start popup seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeStartPopup(ISeasonalQuestEvent seasonal)
    {
        if (seasonal.IsShowPopupStart())
            return false;

        seasonal.SetShowPopupStart(true);
        return true;
    }

    /// <summary>
    /// Takes the Lunar New Year sale's showing: once a process, and again after a streak of wins on its two days, which starts over.
    /// True when it was due.
    /// </summary>
    public static bool TakeLunarNewYearSale()
    {
        if (!LunarNYEventManager.FirstShowSale && !GameEventManager.lunarNYEvent.IsShowSaleEvent())
            return false;

        LunarNYEventManager.FirstShowSale = false;
        LunarNYEventManager.ResetWinStreak();
        return true;
    }

    /// <summary>Takes the Valentine sale's showing of this process: true when it was still due.</summary>
    public static bool TakeValentineSale()
    {
        if (!ValentineEventManager.FirstShowSale)
            return false;

        ValentineEventManager.FirstShowSale = false;
        return true;
    }

    /// <summary>Claims a quest whose task is done: its tokens join the run. Null when it is not claimable.</summary>
    public static QuestClaim? ClaimQuest(ISeasonalQuestEvent seasonal, IQuestRecord record)
    {
        if (!record.CanClaim() || record.GetConfig() is not { } quest)
            return null;

        record.ClaimTask();
        seasonal.AddToken(quest.token);
        seasonal.RaiseQuestChange();
        return new(record, quest.token, seasonal.GetToken());
    }

    /// <summary>Opens the chest worked towards when the run's tokens have reached it; one a call, in order. Its rewards are owed.</summary>
    public static ChestOpening? OpenDueChest(ISeasonalQuestEvent seasonal)
    {
        var chests = seasonal.Config?.chests ?? [];
        int index = seasonal.GetIndexChest();
        if (index < 0 || index >= chests.Length || seasonal.GetToken() < chests[index].tokenRq)
            return null;

        seasonal.OnCollectChest();
        var rewards = OwedRewards.Enter(chests[index].rewards.Select(reward => new QGameReward(reward)));
        return new(index, chests[index].id - 1, rewards);
    }

    /// <summary>A pack of the sale, paid for: its goods are owed.</summary>
    public static QGameReward[] BuySalePack(IEnumerable<QGameReward> rewards) =>
        OwedRewards.Enter(rewards.Where(reward => reward.prizeType != eGameReward.None).Select(reward => new QGameReward(reward)));
}
