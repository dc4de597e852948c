namespace Quabble.Tests;

public sealed class HomeChainTests
{
    // The home screen's design: the order in which it offers its steps and popups. A feature that joins takes its own place.
    private static readonly string[] StepOrder = ["SeasonalEvents", "ButtonAnimate", "SurpriseGift", "ChapterChange"];

    private static readonly string[] EventPopupOrder =
    [
        "BingoStart", "BingoEnd", "WomanDayStart", "ValentineStart", "LunarNewYearStart", "PiggyBank", "CrownTournamentEnd",
        "CrownTournamentStart", "WinTournamentEnd", "WinTournamentStart", "WeeklyIntroduce", "AirshipRaceStart", "AirshipRaceEnd",
        "ScrewCollector", "DailyReward", "LuckySpin",
    ];

    private static readonly string[] SeasonalSaleOrder = ["LunarNewYearSale", "ValentineSale", "WomanDaySale"];

    private static readonly string[] StoreOfferOrder = ["RemoveAds", "ScrewCollectorSale", "StarterPack", "EndlessSale", "BingoSale"];

    public static TheoryData<string, string[], string[]> Lists => new()
    {
        { "steps", StepOrder, HomeChain.Steps.Select(step => step.Name).ToArray() },
        { "event popups", EventPopupOrder, HomeChain.EventPopups.Select(popup => popup.Name).ToArray() },
        { "seasonal sales", SeasonalSaleOrder, HomeChain.SeasonalSales.Select(popup => popup.Name).ToArray() },
        { "store offers", StoreOfferOrder, HomeChain.StoreOffers.Select(popup => popup.Name).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryListKeepsTheDesignedOrder(string list, string[] design, string[] actual)
    {
        Assert.All(actual, name => Assert.Contains(name, design));
        Assert.True(actual.Distinct().Count() == actual.Length, $"the {list} name a row twice");
        var positions = actual.Select(name => Array.IndexOf(design, name)).ToArray();
        Assert.True(positions.SequenceEqual(positions.Order()), $"the {list} are out of order: {string.Join(", ", actual)}");
    }
}
