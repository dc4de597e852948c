namespace Vexa;

/// <summary>One ad-unit id for each format.</summary>
public sealed class AdUnitData
{
    public string interstitialId = "";
    public string rewardedVideoId = "";
    public string bannerId = "";
    public string aoaId = "";
}
