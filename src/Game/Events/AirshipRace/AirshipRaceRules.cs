namespace Quabble.Events;

/// <summary>The prizes of a won race, owed until the screen that shows them lands them.</summary>
public sealed record RacePrize(int Level, QGameReward[] Owed);

/// <summary>The race's rules for what the player does: meeting a new race, and taking the prizes of a won race.</summary>
public static class AirshipRaceRules
{
    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    /// <summary>Marks the race's start popup seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeStartPopup()
    {
        if (Race.IsShowPopupStart())
            return false;

        Race.SetShowPopupStart(true);
        return true;
    }

    /// <summary>
    /// Takes the won race's prizes: marks them handed over and enters them as owed, in one save. Null when the race is not won or its
    /// prizes were taken already.
    /// </summary>
    public static RacePrize? TakePrize()
    {
        if (!Race.IsInitialised || !Race.IsWin() || Race.IsPrizeGranted())
            return null;

        Race.SetPrizeGranted();
        return new RacePrize(Race.GetCurrentLevel(), OwedRewards.Enter(Race.GetCurrentLevelRewards()));
    }
}
