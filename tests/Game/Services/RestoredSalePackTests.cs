namespace Quabble.Tests;

/// <summary>A sale pack paid for but never handed over, as when the game dies between the payment and its popup, arrives at the next start.</summary>
public sealed class RestoredSalePackTests
{
    private const string Unconfirmed = "store/unconfirmed.json";

    // Inside the shipped bingo window, which runs from 12 January 2027.
    private const string BingoDay = "2027-01-12T10:00:00Z";

    [Fact]
    public void ARestoredCollectorPackEndsItsOfferAsABoughtOneDoes()
    {
        using var device = new TestDevice();
        NoLiveEventsAttribute.SwitchOff(device);
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(30);
            ScrewCollector_Sale.Instance!.NewPack(3600);
            ScrewCollector_Sale.IsFirstSale = false;
            coins = PersistentData.GetCoin();

            // The store takes the payment, and the order dies with the process before anything is granted.
            IAPControl.BuyProduct(ScrewCollector_SaleConfig.GetSaleConfig(1).iap.skuAndroid, onPurchaseCompleted: null);
            Driver.Tap("PopupTestStore/Buy");
            Driver.Wait(1);
        });

        device.Launch(() =>
        {
            Stage.AtHome(30);
            Driver.Until(() => PersistentData.GetCoin() == coins + 500, "the pack's coins");
            Assert.False(ScrewCollector_Sale.Instance!.IsActivePack);
        });

        device.Launch(() =>
        {
            Stage.AtHome(30);
            ScrewCollector_Sale.Instance!.NewPack(3600);
            Assert.False(ScrewCollector_Sale.Instance.IsActivePack);
        });
    }

    // The sale's levels sell the first rewards below the second level and the second from it.
    [Theory]
    [InlineData(0, 2, 3000, 60)]
    [InlineData(2, 0, 5000, 80)]
    public void ARestoredBingoPackHandsOverWhatItsSaleSoldWhenItWasOrdered(int ordered, int later, int coinsGot, int tokensGot)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(BingoDay) };
        NoLiveEventsAttribute.SwitchOff(device);
        int coins = 0;
        string paid = "";
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(7);
            Driver.Until(GameEventManager.BingoEvent.IsActive, "the bingo run");
            BingoSale_Manager.IsFirstSale = false;
            var sale = BingoSale_Manager.Instance!;
            sale.UpLevelPack(ordered);
            coins = PersistentData.GetCoin();

            var pack = BingoSale_Config.Instance.pack2;
            var product = pack.Original(1);
            BingoSale_UI_Popup.gInstance.OnBuyPack(product, pack);
            Driver.Until("PopupTestStore/Buy");
            paid = Json.Write(new List<StorePurchase> { new("paid-as-it-died", new StoreProduct(product.skuAndroid), "{}") });

            // The sale moves on before the payment reaches the game.
            sale.UpLevelPack(later);
            Driver.Wait(1);
        });

        Directory.CreateDirectory(Path.GetDirectoryName(device.PathOf(Unconfirmed))!);
        File.WriteAllText(device.PathOf(Unconfirmed), paid);
        device.Launch(() =>
        {
            Stage.AtHome(7);
            Driver.Until(() => PersistentData.GetCoin() > coins, "the pack's coins");
            Assert.Equal(later, BingoSale_Manager.Instance!.GetLevelSale);
            Assert.Equal((coins + coinsGot, tokensGot), (PersistentData.GetCoin(), PersistentData.GetTokenEvent()));
            Assert.True(PersistentData.IsUnlockSkinItem("Board14_Xmas") == (ordered < 2));
        });
    }
}
