/*
 * Builds picture paths and text keys from the booster's enum name, so renaming an enum member
 * changes them too.
 */
namespace Quabble.Gameplay;

/// <summary>The picture and the texts that present each booster.</summary>
public static class BoosterLook
{
    /// <summary>
    /// Undo becomes "boosters/undo"; UnlockHole has its own case because lowercasing would lose the
    /// underscore.
    /// </summary>
    public static string Picture(this eBoosterType boosterType) => "boosters/" + boosterType switch
    {
        eBoosterType.UnlockHole => "unlock_hole",
        eBoosterType.ExtraTime => "extra_time",
        _ => boosterType.ToString().ToLowerInvariant(),
    };

    public static string NameKey(this eBoosterType boosterType) => $"BoosterOffer.{boosterType}";

    public static string LineKey(this eBoosterType boosterType) => $"BoosterOffer.{boosterType}.Line";
}
