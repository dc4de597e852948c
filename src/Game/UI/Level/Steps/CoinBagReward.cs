using Quabble.Features;
using Quabble.Collection;

namespace Quabble.UI;

/// <summary>A won level's coin bag, which pops up over the character and empties into the coin counter.</summary>
public sealed class CoinBagReward : Component
{
    private const int CountSteps = 25;

    private readonly Label txtCoin = new(TextStyles.Title.On(Palette.Reward));

    /// <summary>Shows the bag and lands its owed coins on the coin counter; nothing for no bag.</summary>
    public Routine PayOut(CoinBagPayout? bag, INode character)
    {
        if (bag is null)
            yield break;

        int amount = bag.Amount;
        if (amount == 0)
        {
            CoinBagRules.Land(bag);
            yield break;
        }

        txtCoin.Text = Localization.Number(amount);
        Node.SetActive(true);
        Node.Position = character.Node.Position;
        Node.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack);
        yield return Wait.RealSeconds(1);

        if (CoinBagRules.Land(bag) is var landed and > 0)
            CoinController.CoinAttraction(landed, txtCoin);

        for (int step = CountSteps - 1; step >= 0; step--)
        {
            txtCoin.Text = Localization.Number(amount * step / CountSteps);
            yield return Wait.Seconds(0.02f);
        }

        Node.SetActive(false);
    }

    protected override void Build() => Node.Hidden().Holding(
        Ui.Rays(620, Palette.Reward).At(0, 520),
        Ui.Column(0, Ui.Picture("rewards/coin_bag", 240), Ui.Row(0, txtCoin).Padded(Insets.Symmetric(44, 4)).On(PlateStyle.Pill)).At(0, 480));
}
