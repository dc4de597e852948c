/*
 * Buys a sale pack in a process that is killed before anything hands the goods over, then starts
 * the store twice more on the same device. The first restart must deliver the pack and close its
 * transaction, the second must add nothing. The store runs without the game's screens, and its
 * dialog is replaced by one that agrees.
 */
namespace Quabble.Tests;

public sealed class SalePackRestoreTests
{
    /// <summary>A payment that the game never took in, as when it was closed while the store answered, is handed over at the next start.</summary>
    [Theory]
    [InlineData("quabble.bingo.pack2sale", 3000, "Board14_Xmas")]
    [InlineData("quabble.bingo.pack1b", 1500, "Character_26")]
    [InlineData("quabble.screwcollectorpack2", 1500, null)]
    [InlineData("quabble.valentine.pack1", 1000, "Screw8")]
    [InlineData("quabble.lunarny.pack2b", 5000, null)]
    public void ASalePackPaidButNeverHandedOverArrivesOnceAtTheNextStart(string sku, int coins, string? skin)
    {
        using var device = new TestDevice();
        device.LaunchAndKill(() =>
        {
            OpenStore();
            // With no completion callback nobody takes the goods in, so the payment stays open
            // when the process is killed.
            IAPControl.BuyProduct(sku, onPurchaseCompleted: null);
            Driver.Wait(1);
        });

        device.Launch(() =>
        {
            OpenStore();
            Driver.Wait(1);
            // The whole balance is compared, so coins delivered twice would fail here as well.
            // Packs without a skin skip the check below.
            Assert.Equal((coins, 0), (PersistentData.GetCoin(), OpenTransactions()));
            if (skin is not null)
                Assert.True(PersistentData.IsUnlockSkinItem(skin));
        });

        device.Launch(() =>
        {
            OpenStore();
            Assert.Equal(coins, PersistentData.GetCoin());
        });
    }

    /// <summary>
    /// Called in each launch, so that no purchase waits for a tap.
    /// </summary>
    private static void OpenStore()
    {
        ServiceRig.Start();
        ((LocalStore)PlatformServices.Store).Dialog = new Yes();
    }

    /// <summary>
    /// Gives null, not 0, when the file yields no list, so the test needs a list that was read and
    /// is empty.
    /// </summary>
    private static int? OpenTransactions() => SafeFile.Read("store/unconfirmed.json", Json.Read<List<StorePurchase>>)?.Count;

    private sealed class Yes : IStoreDialog
    {
        /// <summary>
        /// Answers within the call itself.
        /// </summary>
        public void Ask(StoreProduct product, Action<bool> answer) => answer(true);
    }
}
