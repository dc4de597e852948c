namespace Quabble.Services;

/// <summary>A product that the game sells: one table under "IAPConfigs".</summary>
public sealed class IAPConfig : ITable
{
    private const string Folder = "IAPConfigs";

    public string skuAndroid = "";
    public string skuIOS = "";
    public string packName = "";
    public int priceInDollar;
    public string defaultPriceStringInDollar = "";

    /// <param name="name">The table's name inside the folder.</param>
    public static IAPConfig Load(string name) => Resources.RequiredTable<IAPConfig>($"{Folder}/{name}");

    public static List<IAPConfig> LoadAll() => Resources.TablesIn<IAPConfig>(Folder);

    public void Check()
    {
        if (string.IsNullOrWhiteSpace(skuAndroid) || string.IsNullOrWhiteSpace(defaultPriceStringInDollar))
            throw new InvalidDataException("A product needs an id and a price text.");
    }

    public string GetSku() => skuAndroid;

    /// <summary>The price to put on a button: the store's, or the list price until the store has answered.</summary>
    public string GetPriceText() => IAPControl.GetLocalizedPrice(skuAndroid, defaultPriceStringInDollar);

    internal StoreProduct ToProduct()
    {
        var price = decimal.TryParse(defaultPriceStringInDollar.Trim('$', ' '), out var exact) ? exact : priceInDollar;
        return new StoreProduct(skuAndroid, packName, price, defaultPriceStringInDollar);
    }
}
