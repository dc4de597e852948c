using Quabble.Collection;

namespace Quabble.UI;

/// <summary>A won level's coin bag, which pops up over the character and empties into the coin counter.</summary>
public sealed class CoinBagReward : Component
{
    private const int CountSteps = 25;

    private readonly Label txtCoin = new(TextStyles.Title.On(Palette.Reward));

    public Routine PayOut(int amount, INode character)
    {
        if (amount == 0)
            yield break;

        // Owed from here on: the game may well be closed during the ad that follows a win.
        var coins = new QGameReward(eGameReward.Coin, amount) { sourceType = eSourceType.GameReward, positionGot = "EndGame" };
        coins = OwedRewards.Enter(coins)[0];
        txtCoin.Text = amount.ToString();
        Node.SetActive(true);
        Node.Position = character.Node.Position;
        Node.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack);
        yield return Wait.RealSeconds(1);

        if (OwedRewards.Strike(coins))
        {
            CoinController.CoinAttraction(amount, txtCoin, coins.sourceType, coins.positionGot);
            TasksManager.UpdateProgressTasks(TaskType.Collect_Coin, amount);
        }

        for (int step = CountSteps - 1; step >= 0; step--)
        {
            txtCoin.Text = (amount * step / CountSteps).ToString();
            yield return Wait.Seconds(0.02f);
        }

        Node.SetActive(false);
    }

    protected override void Build() => Node.Hidden().Holding(
        Ui.Rays(620, Palette.Reward).At(0, 520),
        Ui.Column(0, Ui.Picture("rewards/coin_bag", 240), Ui.Row(0, txtCoin).Padded(Insets.Symmetric(44, 4)).On(PlateStyle.Pill)).At(0, 480));
}
