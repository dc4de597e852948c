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

        // A store that has no price for a product may answer with a bare zero.
        string price = _iapConfig.GetPriceText();
        txtPrice.Text = price == "0" ? _iapConfig.defaultPriceStringInDollar : price;
        fetchPrice = true;
    }
}
