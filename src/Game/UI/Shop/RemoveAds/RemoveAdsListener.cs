namespace Quabble.UI;

/// <summary>Follows whether the removal of ads has been bought, from its creation on.</summary>
public abstract class RemoveAdsListener : Component
{
    protected abstract void Apply(bool isBought);

    protected override void Awake()
    {
        SdkBridge.onRemoveAdsChange += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => SdkBridge.onRemoveAdsChange -= Refresh;

    private void Refresh() => Apply(SdkBridge.IsPurchaseRemoveAds);
}

/// <summary>Shows a group until the removal of ads is bought.</summary>
public sealed class DisableOnRemoveAds(INode group) : RemoveAdsListener
{
    protected override void Apply(bool isBought) => group.Node.SetActive(!isBought);
}

/// <summary>Shows a group once the removal of ads is bought.</summary>
public sealed class EnableOnRemoveAds(INode group) : RemoveAdsListener
{
    protected override void Apply(bool isBought) => group.Node.SetActive(isBought);
}
