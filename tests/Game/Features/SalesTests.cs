namespace Quabble.Tests;

/// <summary>The store's catalog against the game's sales: no product may ship without the one call that hands it over.</summary>
public sealed class SalesTests
{
    [GameFact]
    public void EveryProductOfTheStoreIsSoldByExactlyOneSaleOrOnlyShown()
    {
        var catalog = IAPConfig.LoadAll().Select(product => product.skuAndroid).ToHashSet();
        var sold = Sales.All.GroupBy(sale => sale.Product).ToDictionary(sales => sales.Key, sales => sales.Count());
        var shown = Sales.ShownOnly.ToHashSet();

        Assert.Equal([], catalog.Where(product => !sold.ContainsKey(product) && !shown.Contains(product)));
        Assert.Equal([], sold.Where(sale => sale.Value > 1).Select(sale => sale.Key));
        Assert.Equal([], sold.Keys.Where(shown.Contains));
        Assert.Equal([], sold.Keys.Concat(shown).Where(product => !catalog.Contains(product)));
    }
}
