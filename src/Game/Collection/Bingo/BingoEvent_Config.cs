namespace Quabble.Collection;

/// <summary>A gift of a bingo card: the lines completed on the card that earn it, and what it holds.</summary>
public sealed class GiftBingo
{
    public int lineRequire;
    public QGameReward[] rewards = [];
}

/// <summary>The gift of one day of a bingo run; day 1 is the run's first day.</summary>
public sealed class DailyReward
{
    public int day;
    public QGameReward[] rewards = [];
}

/// <summary>The tokens placed in one level: a uniform draw from <see cref="min"/> to <see cref="max"/>, both included.</summary>
public sealed class TokenRange
{
    public int min;
    public int max;
}

/// <summary>
/// Bingo's table: the price of a sticker and the tokens a level carries on each card, by the count of gifts claimed; both cards' gifts;
/// the gift of each day of the run; and the token's picture and name, which is also the skin of the token screws.
/// </summary>
public sealed class BingoEvent_Config : ITable
{
    public const string Path = "Data/BingoConfig";

    /// <summary>The lines of a card, and so the most lines that one gift can ask for.</summary>
    public const int Lines = 10;

    /// <summary>The lines of the first card's fill order, which has room for exactly three.</summary>
    public const int FirstCardLines = 3;

    /// <summary>The gift pictures, one a gift of a card in claiming order; a card holds at most this many gifts.</summary>
    public static readonly string[] GiftLooks = ["bingo_red", "bingo_green", "bingo_blue", "bingo_gold", "bingo_silver", "bingo_star"];

    private static bool isLoaded;
    private static BingoEvent_Config? instance;

    public List<int> tokenRequires_1 = [];
    public List<int> tokenRequires_2 = [];
    public List<TokenRange> tokenRewardsRd_1 = [];
    public List<TokenRange> tokenRewardsRd_2 = [];
    public List<GiftBingo> rewards_1 = [];
    public List<GiftBingo> rewards_2 = [];
    public List<DailyReward> dailyRewards = [];

    /// <summary>The token's picture, a path under the art folder.</summary>
    public string tokenSprite = "bingo/token";

    /// <summary>The token's name as a text key, and the out-of-shop screw skin that token screws wear.</summary>
    public string nameToken = "";

    /// <summary>The table, read once; none, after one line in the log, when the shipped one is missing or damaged.</summary>
    public static BingoEvent_Config? Instance
    {
        get
        {
            if (!isLoaded)
                (instance, isLoaded) = (Resources.Table<BingoEvent_Config>(Path), true);
            return instance;
        }
    }

    public Sprite TokenSprite => Sprite.Load(tokenSprite);

    public int GetTokenRq(int card, int index) => At(card > 1 ? tokenRequires_2 : tokenRequires_1, index);

    public int GetTokenInGame(int card, int index)
    {
        var range = At(card > 1 ? tokenRewardsRd_2 : tokenRewardsRd_1, index);
        return Rng.Range(range.min, range.max + 1);
    }

    public int GetMaxReward(int card) => GetGiftBingo(card).Count;

    public List<GiftBingo> GetGiftBingo(int card) => card < 2 ? rewards_1 : rewards_2;

    /// <summary>The gift of a day of the run, or none for a day outside it.</summary>
    public DailyReward? GetDailyReward(int day) => dailyRewards.Find(gift => gift.day == day);

    public void Check()
    {
        CheckCard(1, tokenRequires_1, tokenRewardsRd_1, rewards_1, FirstCardLines);
        CheckCard(2, tokenRequires_2, tokenRewardsRd_2, rewards_2, Lines);
        if (rewards_1.Count != FirstCardLines || rewards_1.Where((gift, i) => gift.lineRequire != i + 1).Any())
            throw new InvalidDataException("The first card needs 3 gifts, at 1, 2 and 3 lines.");
        if (rewards_2.Count < 4 || rewards_2[^1].lineRequire != Lines)
            throw new InvalidDataException($"The second card needs 4 to {GiftLooks.Length} gifts, the last at {Lines} lines.");
        if (dailyRewards.Count == 0 || dailyRewards.Where((gift, i) => gift is null || gift.day != i + 1).Any() || dailyRewards.Any(gift => !IsGift(gift.rewards)))
            throw new InvalidDataException("The daily gifts must be days 1, 2, 3 ... in order, each with rewards.");
        if (string.IsNullOrWhiteSpace(nameToken) || string.IsNullOrWhiteSpace(tokenSprite))
            throw new InvalidDataException("The token's name and picture must be set.");
    }

    private static T At<T>(List<T> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];

    private static bool IsGift(QGameReward[]? rewards) => rewards is { Length: > 0 } && rewards.All(reward => reward is not null && reward.amount >= 0);

    // Gifts are claimed in order, at most one a line, so gift i arrives at the later of its own need and the line after gift i - 1:
    // every gift must arrive within the card's lines.
    private static void CheckCard(int card, List<int> costs, List<TokenRange> ranges, List<GiftBingo> gifts, int lines)
    {
        if (costs is not { Count: > 0 } || costs.Any(cost => cost <= 0))
            throw new InvalidDataException($"Card {card} needs sticker prices above 0.");
        if (ranges is not { Count: > 0 } || ranges.Any(range => range is null || range.min < 0 || range.max < range.min))
            throw new InvalidDataException($"Card {card} needs token ranges from 0 up, each min no more than its max.");
        if (gifts is not { Count: > 0 } || gifts.Count > GiftLooks.Length || gifts.Any(gift => gift is null || !IsGift(gift.rewards)))
            throw new InvalidDataException($"Card {card} needs 1 to {GiftLooks.Length} gifts, each with rewards.");
        int arrives = 0;
        foreach (var gift in gifts)
            arrives = Math.Max(arrives + 1, gift.lineRequire);
        if (gifts.Any(gift => gift.lineRequire < 1) || arrives > lines)
            throw new InvalidDataException($"The gifts of card {card} must each arrive within {lines} lines, at one gift a line.");
    }
}
