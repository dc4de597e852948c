/*
 * Runs one sample banner through the Serve routine, which Create starts and Destroy stops. Show
 * and Hide act only for the created unit and set isWanted, which Serve waits on before it pays, so
 * an ad that is not wanted earns nothing and holds up the next refresh.
 */
namespace Quabble.Platform;

/// <summary>The stand-in network's one banner, which pays once for each refresh that is seen.</summary>
internal sealed class LocalBannerAds(IDictionary<string, string> setUp) : LocalAdFormat(setUp), IBannerAds
{
    private const float RefreshSeconds = 30;

    private string? createdId;
    private RoutineHandle? serving;
    private AdInfo? ad;
    private bool isWanted;

    public float AdaptiveHeight => SampleAds.BannerHeight / SampleAds.Density;

    public void Create(string unitId)
    {
        // Keeps a second Create from leaving two loops serving at once.
        serving?.Stop();
        createdId = unitId;
        serving = Routines.Start(Serve(unitId));
    }

    public void Show(string unitId) => SetWanted(unitId, true);

    public void Hide(string unitId) => SetWanted(unitId, false);

    public void Destroy(string unitId)
    {
        if (unitId != createdId)
            return;

        // Must come before createdId is cleared, or SetWanted would ignore the call and leave the
        // banner up.
        Hide(unitId);
        serving?.Stop();
        (createdId, ad) = (null, null);
    }

    private void SetWanted(string unitId, bool wanted)
    {
        if (unitId != createdId)
            return;

        isWanted = wanted;
        // Before the first fill there is no ad to show, so the wish is kept and Serve shows the
        // banner once one loads.
        if (wanted && ad is { } shown)
            SampleAds.Display?.ShowBanner(() => RaiseClicked(shown));
        else
            SampleAds.Display?.HideBanner();
    }

    private Routine Serve(string unitId)
    {
        yield return Wait.Frame;
        while (true)
        {
            if (SampleAdUnit.Of(unitId).Fills)
            {
                var fresh = ad = Describe(unitId);
                RaiseLoaded(fresh);
                yield return Wait.Until(() => isWanted);
                Show(unitId);
                RaiseRevenuePaid(fresh);
            }
            else
            {
                RaiseNoFill(unitId);
            }

            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }
}
