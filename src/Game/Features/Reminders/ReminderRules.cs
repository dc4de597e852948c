namespace Quabble.Features;

/// <summary>What the pause card's Use does with the booster that it suggests.</summary>
public static class ReminderRules
{
    private const string Placement = "pause_dialog_reminder";

    /// <summary>Takes one of the suggested booster from the player's stock; refused, with nothing taken, when there is none.</summary>
    public static ReminderUse Use(eBoosterType booster)
    {
        if (PersistentData.GetBoosterAmount(booster) <= 0)
            return new ReminderUse(booster, Refused: ReminderRefusal.NoneLeft);

        PersistentData.AddBoosterAmount(booster, -1, Placement, isTutorial: false);
        return new ReminderUse(booster, Refused: null);
    }
}

/// <summary>Why the pause card could not use its booster.</summary>
public enum ReminderRefusal
{
    /// <summary>The player has none; the card offers to sell some instead.</summary>
    NoneLeft,
}

/// <summary>The pause card's booster, taken from the stock unless <paramref name="Refused"/> says why not.</summary>
public sealed record ReminderUse(eBoosterType Booster, ReminderRefusal? Refused);
