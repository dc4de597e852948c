namespace Quabble.Platform;

/// <summary>The sheet on which the test store asks the player to confirm a purchase.</summary>
public interface IStoreDialog
{
    /// <summary>Shows the product and answers once: true for Buy, false for Cancel.</summary>
    void Ask(StoreProduct product, Action<bool> answer);
}
