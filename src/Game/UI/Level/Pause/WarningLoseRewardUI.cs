namespace Quabble.UI;

/// <summary>Lists what the player has gathered and would lose by giving the level up.</summary>
public sealed class WarningLoseRewardUI : Component
{
    private readonly ImageWithTextLabel groupCoin = Stake("coin");
    private readonly ImageWithTextLabel groupCrown = Stake("crown");

    private static int BagCoins => CoinBagController.Coins;
    private static int CrownStreak => CrownRushSystem.GetCurrentStreak();

    public static bool IsWarning() => BagCoins > 0 || CrownStreak > 0;

    public void UpdateWarningAmount()
    {
        groupCoin.SetActive(BagCoins > 0);
        groupCoin.Text = $"{BagCoins}";
        groupCrown.SetActive(CrownStreak > 0);
        groupCrown.Text = $"{CrownStreak}";
    }

    protected override void Build() => Node.Sized(680, 150).On(PlateStyle.Well).Add(Ui.Row(60, groupCoin, groupCrown));

    protected override void OnEnable() => UpdateWarningAmount();

    private static ImageWithTextLabel Stake(string icon) => new(Ui.Icon(icon, 110), new Label(TextStyles.CardHeading));
}
