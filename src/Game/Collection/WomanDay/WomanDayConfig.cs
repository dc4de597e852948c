namespace Quabble.Collection;

/// <summary>One gift of a Women's Day floor.</summary>
public sealed class GiftFloor
{
    public int index;
    public QGameReward reward = new();
}

/// <summary>
/// The Women's Day event: the points that unlock its four floors, each floor's gifts and the order in which they are handed out,
/// the free picks of each floor, its three purchases and its sale pack. Products are named by their table.
/// </summary>
public sealed class WomanDayConfig : ITable
{
    public const string Path = "Data/WomanDayConfig";
    public const int Floors = 4;
    public const int MaxGifts = 5;

    public PackSale pack = new();
    public int[] floorScoreRqs = [];
    public GiftFloor[] floor_1 = [];
    public GiftFloor[] floor_2 = [];
    public GiftFloor[] floor_3 = [];
    public GiftFloor[] floor_4 = [];
    public int[] idCollectGifts_1 = [];
    public int[] idCollectGifts_2 = [];
    public int[] idCollectGifts_3 = [];
    public int[] idCollectGifts_4 = [];
    public int numGiftFree_1;
    public int numGiftFree_2;
    public int numGiftFree_3;
    public int numGiftFree_4;
    public string iapBuyScore = "";
    public string iapFinishEvent = "";
    public string iapUnlockAllGift = "";

    /// <summary>The configuration, or null with a line in the log when it is missing or damaged.</summary>
    public static WomanDayConfig? Instance => Resources.Table<WomanDayConfig>(Path);

    public int ScoreMax => floorScoreRqs[^1];

    public IAPConfig BuyScoreProduct => IAPConfig.Load(iapBuyScore);

    public IAPConfig FinishEventProduct => IAPConfig.Load(iapFinishEvent);

    public IAPConfig UnlockAllGiftProduct => IAPConfig.Load(iapUnlockAllGift);

    /// <summary>The number of unlocked floors at a score.</summary>
    public int GetFloor(int score)
    {
        int index = Array.FindIndex(floorScoreRqs, required => required > score);
        return index < 0 ? floorScoreRqs.Length : index;
    }

    public int GetScoreRq(int index) => floorScoreRqs[index];

    public GiftFloor[] GetFloorGifts(int floor) => floor switch { 1 => floor_1, 2 => floor_2, 3 => floor_3, _ => floor_4 };

    public int GetMaxGift(int floor) => GetFloorGifts(floor).Length;

    public int GetNumGiftFree(int floor) => floor switch { 1 => numGiftFree_1, 2 => numGiftFree_2, 3 => numGiftFree_3, _ => numGiftFree_4 };

    /// <summary>The n-th gift handed out on a floor, n from 0, whichever box is opened.</summary>
    public GiftFloor GetGiftFloor(int floor, int n) => GetFloorGifts(floor)[Order(floor)[n] - 1];

    public void Check()
    {
        if (floorScoreRqs.Length != Floors || !Rises(floorScoreRqs) || floorScoreRqs[0] < 0)
            throw new InvalidDataException($"Women's Day needs {Floors} rising point thresholds.");
        for (int floor = 1; floor <= Floors; floor++)
        {
            var gifts = GetFloorGifts(floor);
            var order = Order(floor);
            if (gifts.Length is 0 or > MaxGifts || gifts.Any(gift => gift.reward is null))
                throw new InvalidDataException($"Floor {floor} needs 1 to {MaxGifts} gifts.");
            if (!NamesEachOnce(order, gifts.Length))
                throw new InvalidDataException($"The order of floor {floor} must name each of its gifts once.");
            if (GetNumGiftFree(floor) < 0 || GetNumGiftFree(floor) > gifts.Length)
                throw new InvalidDataException($"Floor {floor} has more free picks than gifts.");
        }

        _ = (BuyScoreProduct, FinishEventProduct, UnlockAllGiftProduct);
        pack.Check("pack");
    }

    // Loops, not queries: queries over numbers would be compiled in the frame of the first popup that checks the table.
    private static bool Rises(int[] values)
    {
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i - 1] >= values[i])
                return false;
        }

        return true;
    }

    /// <summary>Whether the order holds each number from 1 to the count once, and nothing else.</summary>
    private static bool NamesEachOnce(int[] order, int count)
    {
        if (order.Length != count)
            return false;

        var seen = new bool[count + 1];
        foreach (int n in order)
        {
            if (n < 1 || n > count || seen[n])
                return false;
            seen[n] = true;
        }

        return true;
    }

    private int[] Order(int floor) => floor switch
    {
        1 => idCollectGifts_1,
        2 => idCollectGifts_2,
        3 => idCollectGifts_3,
        _ => idCollectGifts_4,
    };
}
