using System.Globalization;

namespace Quabble.Collection;

/// <summary>Why a bingo action did nothing.</summary>
public enum BingoRefusal
{
    /// <summary>The action was done.</summary>
    None,

    /// <summary>Bingo has no settings, or no run of it is open.</summary>
    Closed,

    /// <summary>Every cell of the card's order is revealed.</summary>
    CardFull,

    /// <summary>The balance does not pay the next sticker.</summary>
    TooFewTokens,
}

/// <summary>Where the home screen's bingo button leads.</summary>
public enum BingoEntrance
{
    /// <summary>The run's start popup, seen once a run.</summary>
    StartPopup,

    FirstCard,

    SecondCard,
}

/// <summary>A gift that a completed line earned: its index on the card, and the owed copies of its rewards, to be handed over.</summary>
public sealed record BingoGift(int Index, IReadOnlyList<QGameReward> Rewards);

/// <summary>A line that a press completed: its cells in their order, and the gift it earned, if it earned one.</summary>
public sealed record BingoLine(IReadOnlyList<BingoCell> Cells, BingoGift? Gift);

/// <summary>
/// What a bingo press did, all of it stored in the frame of the press: the card, the price paid, the cell revealed, the gifts claimed on
/// the card before it, and the lines it completed, in the order line of x, line of y, diagonal, anti-diagonal.
/// </summary>
public sealed record BingoPress(int Card, int Cost, BingoCell Cell, int GiftsBefore, IReadOnlyList<BingoLine> Lines)
{
    public BingoRefusal Refused { get; init; }

    /// <summary>The gifts of the press, in the order of its lines.</summary>
    public IEnumerable<BingoGift> Gifts => Lines.Select(line => line.Gift).OfType<BingoGift>();

    public static BingoPress Refusal(BingoRefusal why) => new(0, 0, default, 0, []) { Refused = why };
}

/// <summary>A daily gift claimed: the day of the run it belongs to, and the owed copies of its rewards, to be handed over.</summary>
public sealed record BingoDailyClaim(int Day, IReadOnlyList<QGameReward> Rewards);

/// <summary>
/// Bingo's rules, apart from its screens: a press of a card, the claim of a daily gift, the move to the second card, the sale that
/// a card closed after certain gifts brings, the way in from the home screen, and the popups and the guide seen once a run. Each action checks, stores everything it changes and enters every reward it earns among the
/// owed rewards in one call, and says what it did, so that a game killed while the screens play it out finds all of it at the next start.
/// The state is <see cref="BingoEventManager"/>'s.
/// </summary>
public static class BingoRules
{
    // The first card's order: twelve cells, with three lines at presses 6, 9 and 12. The cells (0, 1), (1, 0), (2, 3) and (3, 1) stay
    // hidden on it.
    private static readonly BingoCell[] FirstCardOrder =
    [
        new(1, 2), new(3, 0), new(1, 3), new(3, 2), new(0, 3), new(2, 1), new(2, 2), new(0, 0), new(0, 2), new(2, 0), new(3, 3), new(1, 1),
    ];

    // The second card's order: all sixteen cells, with one line at presses 6 and 9 and two at each of presses 13 to 16.
    private static readonly BingoCell[] SecondCardOrder =
    [
        new(1, 1), new(1, 3), new(2, 2), new(3, 1), new(3, 3), new(0, 0), new(0, 2), new(2, 1),
        new(0, 1), new(3, 0), new(2, 0), new(1, 2), new(0, 3), new(2, 3), new(1, 0), new(3, 2),
    ];

    /// <summary>A card was closed after a gift that discounts the sale: the argument is the card, 1 or 2.</summary>
    public static event Action<int>? OnSaleDue;

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    /// <summary>The fill order of a card: its n-th press reveals entry n − 1.</summary>
    public static IReadOnlyList<BingoCell> FillOrder(int card) => card >= 2 ? SecondCardOrder : FirstCardOrder;

    /// <summary>
    /// Pays the next sticker of the current card and reveals the next cell of its order. Each line that the cell completes is marked
    /// and counted, and earns the card's next gift when enough lines are complete; the gift is claimed and its rewards are owed at once.
    /// </summary>
    public static BingoPress Press()
    {
        var bingo = Bingo;
        if (bingo.Config is not { } config)
            return BingoPress.Refusal(BingoRefusal.Closed);

        int card = bingo.GetLevelBingo(), revealed = bingo.NumStickerCollected();
        var order = FillOrder(card);
        if (revealed >= order.Count)
            return BingoPress.Refusal(BingoRefusal.CardFull);

        int cost = bingo.GetTokenRq();
        if (PersistentData.GetTokenEvent() < cost)
            return BingoPress.Refusal(BingoRefusal.TooFewTokens);

        PersistentData.AddTokenEvent(-cost);
        var cell = order[revealed];
        int giftsBefore = bingo.NumGiftClaimed();
        bingo.CollectSticker(cell.x, cell.y);
        List<BingoLine> lines = [];
        foreach (var line in BingoLines.Through(cell).Where(line => line.All(done => bingo.IsStickerCollected(done.x, done.y))))
        {
            foreach (var done in line)
                bingo.AddStickersFinish(done.x, done.y);
            lines.Add(new BingoLine(line, CountLine(bingo, config.GetGiftBingo(card))));
        }

        var press = new BingoPress(card, cost, cell, giftsBefore, lines);
        BingoEventManager.TrackingBingo(card == 1, press.Gifts.Any());
        return press;
    }

    /// <summary>Claims the daily gift of a day of the run, which must be today's and not yet claimed; none when it cannot be.</summary>
    public static BingoDailyClaim? ClaimDailyGift(int day)
    {
        var bingo = Bingo;
        if (bingo.Config?.GetDailyReward(day) is not { } gift || day != bingo.GetEventDay() || bingo.HasClaimedRwDay(day))
            return null;

        var owed = OwedRewards.Enter(gift.rewards.Select(reward => Owed(reward, "bingo_countdown")));
        bingo.ClaimRwDay(day);
        BingoEventManager.TrackingCountDown(day.ToString(CultureInfo.InvariantCulture));
        return new BingoDailyClaim(day, owed);
    }

    /// <summary>Moves from the first card to the second, empty, once it may be opened; false when it may not.</summary>
    public static bool OpenSecondCard()
    {
        var bingo = Bingo;
        if (bingo.GetLevelBingo() != 1 || !bingo.IsCanOpenBingoLv2())
            return false;

        bingo.UpLevelBingo();
        return true;
    }

    /// <summary>Whether the gift received last on a card discounts the sale as the card closes: the first and third of either card, and the fourth of the second.</summary>
    public static bool IsSaleGift(int card, int gift) => card >= 2 ? gift is 0 or 2 or 3 : gift is 0 or 2;

    /// <summary>A card is closed, the last gift received through it being <paramref name="lastGift"/> (−1 for none): true when that brings the sale.</summary>
    public static bool CloseCard(int card, int lastGift)
    {
        if (!IsSaleGift(card, lastGift))
            return false;

        OnSaleDue?.Invoke(card);
        return true;
    }

    /// <summary>Where the home screen's button leads: to the run's start popup the first time, and then to the current card.</summary>
    public static BingoEntrance Open()
    {
        if (SeeStartPopup())
            return BingoEntrance.StartPopup;

        return Bingo.GetLevelBingo() >= 2 ? BingoEntrance.SecondCard : BingoEntrance.FirstCard;
    }

    /// <summary>Marks the run's start popup seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeStartPopup() => See(Bingo.IsShowPopupStart, Bingo.SetShowPopupStart);

    /// <summary>Marks the card's guide seen: true when it had not been this run, and is to be played now.</summary>
    public static bool SeeTutorial() => See(Bingo.IsShowTutorial, Bingo.SetShowTutorial);

    /// <summary>Takes the end popup that a run left due: true when it was due, and is to be shown now.</summary>
    public static bool SeeEndPopup()
    {
        if (!Bingo.IsShowEndEvent())
            return false;

        Bingo.SetForceShowEndEvent(false);
        return true;
    }

    /// <summary>Takes the tokens that won levels brought since the last flight into the button, for the button to show arriving.</summary>
    public static int TakeTokenFlight() => Bingo.ClaimTokenCache();

    private static bool See(Func<bool> seen, Action<bool> mark)
    {
        if (seen())
            return false;

        mark(true);
        return true;
    }

    // One more line of the card: it earns the next gift once the lines complete reach what that gift asks.
    private static BingoGift? CountLine(BingoEventManager bingo, IReadOnlyList<GiftBingo> gifts)
    {
        bingo.AddLineFinish();
        int next = bingo.NumGiftClaimed();
        if (next >= gifts.Count || bingo.GetLineFinish() < gifts[next].lineRequire)
            return null;

        bingo.ClaimGift();
        return new BingoGift(next, OwedRewards.Enter(gifts[next].rewards.Select(reward => Owed(reward, "bingo_gift"))));
    }

    private static QGameReward Owed(QGameReward reward, string place) =>
        new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot(place);
}
