/*
 * Shows one icon with a count for each kind of reward at stake, reading the bags and events afresh
 * on each refresh and storing no amounts itself. OnEnable runs UpdateWarningAmount, which hides a
 * group whose amount is zero. IsWarning is static, so a caller can ask whether anything is at
 * stake without having this component.
 */
using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>Lists what the player has gathered and would lose by giving the level up.</summary>
public sealed class WarningLoseRewardUI : Component
{
    private readonly ImageWithTextLabel groupCoin = Stake("coin");
    private readonly ImageWithTextLabel groupCrown = Stake("crown");
    private readonly ImageWithTextLabel groupToken = new(new Image((Sprite?)null).Sized(110), new Label(TextStyles.CardHeading));
    private readonly ImageWithTextLabel groupWeekly = new(new WeeklyEventCurrencyBar(110).Image, new Label(TextStyles.CardHeading));
    private readonly ImageWithTextLabel groupBalloon = new(Ui.Picture("screwup/balloon", 110), new Label(TextStyles.CardHeading));

    private static int BagCoins => CoinBagController.Coins;
    private static int CrownStreak => CrownRushSystem.GetCurrentStreak();
    private static int BagTokens => ScrewCollector_TokenBag.Tokens + BingoEvent_TokenBag.Tokens;

    private static int WeeklyBars => WeeklyEventCurrencyBag.Bars;

    // A give-up above the climb's checkpoint costs a balloon.
    private static bool IsBalloonAtStake => GameEventManager.ScrewUpEvent.IsInStreak();

    /// <summary>
    /// Tests the same five conditions that switch the groups on in UpdateWarningAmount. A new kind
    /// of reward needs adding in both places, or the warning could come up with an empty row.
    /// </summary>
    public static bool IsWarning() => BagCoins > 0 || CrownStreak > 0 || BagTokens > 0 || WeeklyBars > 0 || IsBalloonAtStake;

    public void UpdateWarningAmount()
    {
        groupCoin.SetActive(BagCoins > 0);
        groupCoin.Text = Localization.Number(BagCoins);
        groupCrown.SetActive(CrownStreak > 0);
        groupCrown.Text = $"{CrownStreak}";
        groupToken.SetActive(BagTokens > 0);
        groupToken.Text = Localization.Number(BagTokens);
        // Both token bags share one group, so one picture has to stand for the sum. Bingo's sprite
        // shows only when the other bag is empty: with 3 and 2 tokens the label reads 5 under
        // ScrewCollector's sprite.
        groupToken.Image.Sprite = ScrewCollector_TokenBag.Tokens > 0 || BingoEvent_TokenBag.Tokens == 0
            ? GameEventManager.ScrewCollector.Started?.Config.TokenSprite
            : GameEventManager.BingoEvent.Started?.Config?.TokenSprite;
        groupWeekly.SetActive(WeeklyBars > 0);
        groupWeekly.Image.Sprite = WeeklyBars > 0 ? GameEventManager.WeeklyEvent.GetBarSprite() : null;
        groupWeekly.Text = Localization.Number(WeeklyBars);
        groupBalloon.SetActive(IsBalloonAtStake);
        groupBalloon.Text = "1";
    }

    protected override void Build() =>
        Node.Sized(680, 150).On(PlateStyle.Well).Add(Ui.Row(30, groupCoin, groupCrown, groupToken, groupWeekly, groupBalloon));

    protected override void OnEnable() => UpdateWarningAmount();

    private static ImageWithTextLabel Stake(string icon) => new(Ui.Icon(icon, 110), new Label(TextStyles.CardHeading));
}
