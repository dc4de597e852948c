namespace Vexa;

/// <summary>Tells analytics which provider serves this player's ads.</summary>
public static class AdProviderPropertyTracking
{
    public static void TrackAdProvider(EAdProvider provider) =>
        FirebaseTrackingUtility.SetUserProperty("ad_provider", provider.EnumToSnakeCase());
}
