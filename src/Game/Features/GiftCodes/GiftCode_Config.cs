namespace Quabble.Features;

/// <summary>A group of gift codes that all give the same rewards: one table under "GiftCode".</summary>
public sealed class GiftCode_Config : ITable
{
    public string group = "";
    public string[] codes = [];
    public QGameReward[] rewards = [];

    public bool IsContainCode(string code) => codes.Contains(code);

    public void Check()
    {
        if (codes is not { Length: > 0 } || rewards is not { Length: > 0 } || rewards.Any(reward => reward is null))
            throw new InvalidDataException("A gift-code group needs codes and rewards.");
    }
}
