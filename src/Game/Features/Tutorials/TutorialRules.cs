namespace Quabble.Features;

/// <summary>What the booster lessons give, apart from the masks and hands that teach them.</summary>
public static class TutorialRules
{
    /// <summary>The boosters that a start-of-level lesson gives, two of the one it teaches.</summary>
    public const int StartLessonGift = 2;

    /// <summary>
    /// Teaches a start-of-level booster at its unlock level: marks it taught and gives its boosters in one call, so that a game closed
    /// during the lesson neither teaches it again nor loses the gift. False when the lesson is not due.
    /// </summary>
    public static bool TeachStartBooster(eBoosterType booster)
    {
        if (PersistentData.GetCurrentLevel() != GameFlowManager.GetLevelUnlockBooster(booster) || GameFlowManager.IsTutorialBooster(booster))
            return false;

        GameFlowManager.SetTutorialBooster(booster);
        PersistentData.AddBoosterAmount(booster, StartLessonGift, "tutorial", isTutorial: true);
        return true;
    }

    /// <summary>Gives back the booster that an in-level lesson let the player use for free, once its gift has flown to the button.</summary>
    public static void ReturnLessonBooster(eBoosterType booster) => PersistentData.AddBoosterAmount(booster, 1, "tutorial", isTutorial: true);
}
