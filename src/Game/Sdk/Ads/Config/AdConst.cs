namespace Vexa;

/// <summary>The remote keys that choose and configure the ad provider.</summary>
public static class AdConst
{
    public const string AD_PROVIDER_KEY = "ad_provider_key";
    public const string AD_DATA_KEY = "ad_max_data";
    public const string AD_UNIT_BIDFLOOR_DICTIONARY_KEY = "ad_unit_bidfloor_dictionary";
}
