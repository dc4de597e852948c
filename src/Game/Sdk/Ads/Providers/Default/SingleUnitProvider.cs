/*
 * Builds and initialises one unit, then starts loading; a load is requested only while the unit
 * holds no ad.
 */
namespace Vexa;

/// <summary>Keeps one ad unit loaded, from the moment it is made.</summary>
public abstract class SingleUnitProvider<TAdUnit> : AdProviderBase where TAdUnit : AdUnit, new()
{
    protected SingleUnitProvider(string adId)
    {
        // Format and Load read the unit, so it has to exist before StartLoading.
        Unit = new TAdUnit { AdId = adId };
        AllIds = [Unit];
        Unit.Init();
        StartLoading();
    }

    public sealed override EAdFormat Format => Unit.Format;

    public sealed override IReadOnlyList<AdUnit> AllIds { get; }

    public double Ecpm => Unit.Ecpm;

    protected TAdUnit Unit { get; }

    protected override void Load()
    {
        if (!Unit.IsReady)
            Unit.Load(OnLoaded, OnLoadFailed);
    }
}
