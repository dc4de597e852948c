namespace Quabble.Features;

/// <summary>One slot of the lucky wheel: its prize, and its weight in percent in the draw.</summary>
/// <remarks>A folder holds the wheel's eight slots, one file each; their order by file name is their order round the wheel.</remarks>
public sealed class LuckySpinConfig : ITable
{
    public const int SlotCount = 8;

    private static LuckySpinConfig[]? luckySpinConfig;

    public int id;
    public QGameReward reward = new();
    public bool isJackpot;
    public float ratio;

    /// <summary>The wheel's slots, loaded once, from the test folder while the test balance is on. Empty when the folder is unfit.</summary>
    public static LuckySpinConfig[] GetLuckySpinCfg() =>
        luckySpinConfig ??= Load(RemoteConfigControl.IsTestBalance ? "LuckySpin/Test" : "LuckySpin/Default");

    public static int JackpotIndex(IReadOnlyList<LuckySpinConfig> slots)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].isJackpot)
                return i;
        }

        return -1;
    }

    /// <summary>Checks a whole wheel: eight slots, one jackpot, and weights that make up the whole roll.</summary>
    /// <returns>What is wrong, or null.</returns>
    public static string? Fault(IReadOnlyList<LuckySpinConfig> slots)
    {
        if (slots.Count != SlotCount)
            return $"it has {slots.Count} slots rather than {SlotCount}";

        if (slots.Count(slot => slot.isJackpot) != 1)
            return "it needs exactly one jackpot";

        float total = slots.Sum(slot => slot.ratio);
        return Math.Abs(total - 100) > 0.01f ? $"its weights add up to {total} rather than 100" : null;
    }

    public void Check()
    {
        if (reward.prizeType == eGameReward.None || !Enum.IsDefined(reward.prizeType) || reward.amount <= 0)
            throw new InvalidDataException("A slot needs a prize of a known kind and an amount above 0.");

        if (!(ratio >= 0 && ratio <= 100))
            throw new InvalidDataException($"A weight of {ratio} is not a percentage.");
    }

    private static LuckySpinConfig[] Load(string folder)
    {
        var slots = Resources.TablesIn<LuckySpinConfig>(folder);
        if (Fault(slots) is { } fault)
        {
            Log.Error($"The lucky wheel in {folder} is left out: {fault}.");
            return [];
        }

        foreach (var slot in slots)
            slot.reward.SetSourceType(eSourceType.GameReward).SetPositionGot("lucky_spin");
        return [.. slots];
    }
}
