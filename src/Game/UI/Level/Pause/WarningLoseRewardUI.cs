namespace Quabble.UI;

/// <summary>Lists what the player has gathered and would lose by giving the level up.</summary>
public sealed class WarningLoseRewardUI : Component
{
    private readonly ImageWithTextLabel groupCoin = Stake("coin");
    private readonly ImageWithTextLabel groupCrown = Stake("crown");
    private readonly ImageWithTextLabel groupToken = new(new Image((Sprite?)null).Sized(110), new Label(TextStyles.CardHeading));

    private static int BagCoins => CoinBagController.Coins;
    private static int CrownStreak => CrownRushSystem.GetCurrentStreak();
    private static int BagTokens => ScrewCollector_TokenBag.Tokens;

    public static bool IsWarning() => BagCoins > 0 || CrownStreak > 0 || BagTokens > 0;

    public void UpdateWarningAmount()
    {
        groupCoin.SetActive(BagCoins > 0);
        groupCoin.Text = $"{BagCoins}";
        groupCrown.SetActive(CrownStreak > 0);
        groupCrown.Text = $"{CrownStreak}";
        groupToken.SetActive(BagTokens > 0);
        groupToken.Text = $"{BagTokens}";
        groupToken.Image.Sprite = ScrewCollectorManager.gInstance?.Config.TokenSprite;
    }

    protected override void Build() => Node.Sized(680, 150).On(PlateStyle.Well).Add(Ui.Row(60, groupCoin, groupCrown, groupToken));

    protected override void OnEnable() => UpdateWarningAmount();

    private static ImageWithTextLabel Stake(string icon) => new(Ui.Icon(icon, 110), new Label(TextStyles.CardHeading));
}
