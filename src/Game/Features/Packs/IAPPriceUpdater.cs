namespace Quabble.Features;

/// <summary>Writes a product's store price into a label, as soon as the store is ready.</summary>
public sealed class IAPPriceUpdater(Label txtPrice) : UpdateOptimizeBehaviour
{
    private IAPConfig? _iapConfig;
    private bool fetchPrice;

    public void SetConfig(IAPConfig product)
    {
        fetchPrice &= product.skuAndroid == _iapConfig?.skuAndroid;
        _iapConfig = product;
        DoUpdate();
    }

    protected override void DoUpdate()
    {
        if (fetchPrice || _iapConfig is null || !IAPControl.IsInitialized())
            return;

        txtPrice.Text = _iapConfig.GetPriceText();
        fetchPrice = true;
    }
}
