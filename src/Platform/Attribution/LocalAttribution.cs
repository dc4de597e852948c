/*
 * Journals what the game reports and passes the install's source to callers who ask for it.
 * Requests that come before the source is known are combined in one delegate; Start reads the
 * source from the settings, answers them and empties the delegate. Later requests are answered
 * directly from the stored source.
 */
namespace Quabble.Platform;

/// <summary>Attribution that takes the install's source from the settings and journals every event, without its tokens.</summary>
public sealed class LocalAttribution : IAttribution
{
    private InstallSource? source;
    private Action<InstallSource>? waiting;

    public static ServiceJournal Journal { get; } = new("attribution");

    public void Start(string appToken, AttributionEnvironment environment)
    {
        Journal.Append(new { started = environment.ToString() });
        // With this setting off, source is left unset and callbacks stay queued in waiting,
        // unanswered.
        if (!Settings.Get("attribution.available", true))
            return;

        source = new InstallSource(
            Settings.Get("attribution.campaign", ""),
            Settings.Get("attribution.creative", ""),
            Settings.Get("attribution.adGroup", ""));
        // Runs after source is set, so a callback that requests again is answered at once instead
        // of joining the delegate cleared below.
        waiting?.Invoke(source);
        waiting = null;
    }

    public void RequestAttribution(Action<InstallSource> answer)
    {
        if (source != null)
            answer(source);
        else
            waiting += answer;
    }

    public void TrackEvent(AttributionEvent attributionEvent) => Journal.Append(new
    {
        @event = attributionEvent.Name,
        parameters = attributionEvent.PartnerParameters,
        revenue = attributionEvent.Revenue,
        currency = attributionEvent.Currency,
        product = attributionEvent.ProductId,
    });

    public void TrackAdRevenue(AdRevenue revenue) => Journal.Append(new
    {
        adRevenue = revenue.Source,
        revenue = revenue.Revenue,
        currency = revenue.Currency,
        network = revenue.Network,
        unit = revenue.Unit,
        placement = revenue.Placement,
    });
}
