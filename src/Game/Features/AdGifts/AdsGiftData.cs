namespace Quabble.Features;

/// <summary>How many times an ad gift was taken on one local day.</summary>
public sealed class AdsGiftData
{
    public int count;

    /// <summary>The day the count belongs to.</summary>
    public DateTime day = DateTime.MinValue;
}
