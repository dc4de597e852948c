/*
 * Checks that a purchase is granted exactly once, through failures, repeated delivery and the game
 * dying midway. Tests buy through SdkBridge from the local store, whose dialog is scripted, and
 * then compare the coin balance, the number of dialogs and the file of unconfirmed transactions. A
 * transaction stays in that file until it is confirmed, which lets a later launch or purchase
 * claim it. The remaining tests cover the product assets and the parsing of receipts.
 */
namespace Quabble.Tests;

public class PurchaseTests
{
    private const string Sku = "quabble.removeadspack";
    private const string Unconfirmed = "store/unconfirmed.json";

    private static readonly ScriptedDialog Dialog = new();
    private static readonly List<string> Failures = [];

    [GameFact]
    public void ABoughtProductIsGrantedReportedAndConfirmedWhateverAListenerDoes()
    {
        OpenStore();
        var uploads = 0;
        // The throwing listener is registered first, so uploads reaching 1 proves that the
        // listeners after it still run.
        IAPControl.OnPurchaseCompleted += () => throw new InvalidOperationException("listener");
        IAPControl.OnPurchaseCompleted += () => uploads++;

        Buy();

        Assert.Single(Logged.TakeExceptions());
        Assert.Equal((1, 1, 5f), (PersistentData.GetCoin(), uploads, PersistentData.totalIap.Value));
        Assert.Equal(["in_app_purchase", "purchase_revenue", "custom_hybrid_rev"], ServiceRig.AttributionEvents());
        Assert.Equal(["1"], ServiceRig.Property("monet_iap"));
        Assert.Equal(0, OpenTransactions());
    }

    /// <summary>
    /// A null message means that the failure callback is not called at all, as happens without a
    /// store or a product.
    /// </summary>
    [GameTheory]
    [InlineData("cancel", "The purchase was cancelled.")]
    [InlineData("decline", "The payment was declined.")]
    [InlineData("no store", null)]
    [InlineData("no product", null)]
    public void APurchaseThatFailsOrIsRefusedGrantsNothing(string trouble, string? message)
    {
        Settings.Override("store.declinePayments", trouble == "decline");
        Settings.Override("store.available", trouble != "no store");
        Dialog.Answer = trouble != "cancel";
        OpenStore();
        List<string> toasts = [];
        EventNotification.Register((key, _) => toasts.Add(key));

        Buy(trouble == "no product" ? "quabble.nothing" : Sku);

        // SingleOrDefault gives null for no failure and throws for two, so this also checks that a
        // failure is reported once.
        Assert.Equal(message, Failures.SingleOrDefault());
        Assert.Equal((0, 0f), (PersistentData.GetCoin(), PersistentData.totalIap.Value));
        if (message is not null)
            Assert.Contains(Logged.Infos, line => line.Contains(message));

        // A refused payment is said on screen, as the stores say it; a cancel is the player's own doing.
        Assert.Equal(trouble == "decline" ? ["Store.PaymentDeclined"] : [], toasts);
    }

    [GameFact]
    public void ATransactionHandedOverAgainGrantsNothingAndLetsThePlayerGoOnAtOnce()
    {
        Stage.AtHome(12);
        Driver.Until(IAPControl.IsInitialized, "the store");
        ((LocalStore)PlatformServices.Store).Dialog = Dialog;
        StorePurchase? first = null;
        // Listeners run before the transaction is confirmed, so the file still holds it and it can
        // be kept for delivering again.
        IAPControl.OnPurchaseCompleted += () => first ??= SafeFile.Read(Unconfirmed, Json.Read<List<StorePurchase>>)![0];
        Buy();

        Dialog.Answer = false;
        // A second purchase is now waiting behind its popup. Delivering the old transaction must
        // answer Complete and close that popup at once, but not run the waiting Grant, so the
        // balance stays at 1.
        SdkBridge.PurchaseIAP(Sku, 5, Grant, Failures.Add);
        Assert.True(PopupPurchasingIAP.gInstance.IsShow);
        Assert.Equal(PurchaseProcessingResult.Complete, IAPControl.Instance.ProcessPurchase(first!));

        Assert.False(PopupPurchasingIAP.gInstance.IsShow);
        Driver.Wait(1);
        Assert.Equal(1, PersistentData.GetCoin());
        Assert.Contains(Logged.Warnings, line => line.Contains(first!.TransactionId) && line.Contains("again"));
    }

    // The remove-ads pack's product, bought with nobody to hand it over, as when the game dies between the charge and its screen.
    [Fact]
    public void AnInterruptedPurchaseIsHandedOverByItsSaleAtTheNextStartWithoutASecondCharge()
    {
        using var device = new TestDevice();
        device.LaunchAndKill(() =>
        {
            OpenStore();
            IAPControl.BuyProduct(Sku, onPurchaseCompleted: null);
            Driver.Wait(1);
        });

        int coins = 0;
        device.Launch(() =>
        {
            OpenStore();
            Driver.Wait(1);
            coins = PersistentData.GetCoin();
            // The pack's own coins and the removal of ads arrive with no dialog shown in this
            // launch, and nothing is left to confirm.
            Assert.Equal((SalePackConfig.Instance.CoinAmount, true, 0, 0), (coins, SdkBridge.IsPurchaseRemoveAds, Dialog.Asked, OpenTransactions()));
        });
        device.Launch(() =>
        {
            OpenStore();
            Driver.Wait(1);
            // A further start must not grant the pack again. Buying normally then works as usual,
            // with one dialog and one coin more.
            Assert.Equal(coins, PersistentData.GetCoin());

            Buy();
            Assert.Equal((coins + 1, 1), (PersistentData.GetCoin(), Dialog.Asked));
        });
    }

    [Fact]
    public void APurchaseGrantedButNotYetConfirmedIsNotGrantedAgain()
    {
        using var device = new TestDevice();
        var beforeConfirming = "";
        device.LaunchAndKill(() =>
        {
            OpenStore();
            // The file's text is captured after the grant but before the confirmation removes the
            // entry.
            IAPControl.OnPurchaseCompleted += () => beforeConfirming = SafeFile.Read(Unconfirmed, text => text);
            Buy();
        });

        Assert.Contains(Sku, beforeConfirming);
        // Putting the old text back recreates a death between grant and confirmation. The next
        // start must clear the entry while the balance stays at 1.
        File.WriteAllText(device.PathOf(Unconfirmed), beforeConfirming);
        device.Launch(() =>
        {
            OpenStore();
            Assert.Equal((1, 0), (PersistentData.GetCoin(), OpenTransactions()));
        });
    }

    [GameFact]
    public void AGrantThatFailsLeavesThePurchaseToBeClaimed()
    {
        OpenStore();
        // The grant throws after the player has paid, so the transaction must stay open. The next
        // Buy claims it: Grant runs, and Asked stays at 1 because no second dialog is needed.
        SdkBridge.PurchaseIAP(Sku, 5, () => throw new InvalidOperationException("grant"));
        Driver.Wait(1);
        Assert.Single(Logged.TakeExceptions());

        Buy();

        Assert.Equal((1, 1), (PersistentData.GetCoin(), Dialog.Asked));
    }

    [GameFact]
    public void ACompletionNeverRunsAnotherProductsActionOrACancelledOne()
    {
        Dialog.Answer = false;
        OpenStore();
        SdkBridge.PurchaseIAP(Sku, 5, Grant);

        // An action is waiting for Sku, so another product's delivery must neither run it nor be
        // confirmed. A second later the refusal has dropped that action, and even Sku's own
        // delivery stays Pending.
        Assert.Equal(PurchaseProcessingResult.Pending, Deliver("quabble.other"));
        Driver.Wait(1);
        Assert.Equal(PurchaseProcessingResult.Pending, Deliver(Sku));
        Assert.Equal(0, PersistentData.GetCoin());

        static PurchaseProcessingResult Deliver(string sku) => IAPControl.Instance.ProcessPurchase(new(sku, new StoreProduct(sku), ""));
    }

    [GameFact]
    public void EveryProductAssetLoadsAndHasAnIdOfItsOwn()
    {
        var products = IAPConfig.LoadAll();

        Assert.Empty(Logged.Errors);
        Assert.Distinct(products.Select(product => product.skuAndroid));
        Assert.All(products, product => Assert.StartsWith("quabble.", product.skuAndroid));
    }

    [Fact]
    public void ThePurchaseTokenIsReadFromTheNestedReceipt()
    {
        // The token lies three levels deep, with Payload and json each being JSON text inside a
        // string. Empty text, an array, a number as Payload and a broken Payload must all give an
        // empty token instead of an exception.
        var receipt = Json.Write(new { Payload = Json.Write(new { json = Json.Write(new { purchaseToken = "abc" }) }) });

        Assert.Equal("abc", PurchaseReport.PurchaseTokenOf(receipt));
        Assert.All(["", "[1]", """{"Payload":7}""", """{"Payload":"{"}"""], bad => Assert.Empty(PurchaseReport.PurchaseTokenOf(bad)));
    }

    private static void OpenStore()
    {
        ServiceRig.Start();
        ((LocalStore)PlatformServices.Store).Dialog = Dialog;
    }

    private static void Buy(string sku = Sku)
    {
        // The outcome arrives after this call returns, hence the wait before anything is checked.
        SdkBridge.PurchaseIAP(sku, 5, Grant, Failures.Add);
        Driver.Wait(1);
    }

    /// <summary>
    /// One coin per call makes the balance a count of grants, wherever no pack was handed over.
    /// </summary>
    private static void Grant() => PersistentData.AddCoin(1, eSourceType.IAP, "test");

    /// <summary>
    /// Null means that there was nothing to read, so a result of 0 says the list was written and is
    /// now empty.
    /// </summary>
    private static int? OpenTransactions() => SafeFile.Read(Unconfirmed, Json.Read<List<StorePurchase>>)?.Count;

    private sealed class ScriptedDialog : IStoreDialog
    {
        public bool Answer { get; set; } = true;

        public int Asked { get; private set; }

        public void Ask(StoreProduct product, Action<bool> answer)
        {
            // The answer is given within the call itself, and Asked counts the dialogs, which
            // shows whether a player was asked to pay again.
            Asked++;
            answer(Answer);
        }
    }
}
