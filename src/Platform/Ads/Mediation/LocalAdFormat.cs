/*
 * Holds the events that the full-screen and banner formats share, and the helpers by which those
 * subclasses raise them. Each helper goes through Guard, so the code after a raise still runs when
 * a listener throws.
 */
namespace Quabble.Platform;

/// <summary>The events of one format of the stand-in network. A listener's failure is logged and holds back no later event.</summary>
internal abstract class LocalAdFormat(IDictionary<string, string> setUp) : IAdFormat
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdInfo>? Hidden;

    /// <summary>
    /// Joins unit and name into one key, so several units can hold the same name without
    /// overwriting each other.
    /// </summary>
    public void SetExtraParameter(string unitId, string name, string value) => setUp[$"{unitId} {name}"] = value;

    protected static AdInfo Describe(string unitId) =>
        new(unitId, "Sample Network", "sample/" + unitId, SampleAdUnit.Of(unitId).Revenue, "Sample Waterfall");

    protected void RaiseLoaded(AdInfo ad) => Raise(Loaded, ad);

    protected void RaiseNoFill(string unitId) => Guard.Run(() => LoadFailed?.Invoke(unitId, SampleAds.NoFill));

    protected void RaiseClicked(AdInfo ad) => Raise(Clicked, ad);

    protected void RaiseRevenuePaid(AdInfo ad) => Raise(RevenuePaid, ad);

    protected void RaiseDisplayed(AdInfo ad) => Raise(Displayed, ad);

    protected void RaiseHidden(AdInfo ad) => Raise(Hidden, ad);

    /// <summary>
    /// One guard covers the whole listener list, so a listener that throws ends the call for those
    /// subscribed after it.
    /// </summary>
    private static void Raise(Action<string, AdInfo>? listeners, AdInfo ad) => Guard.Run(() => listeners?.Invoke(ad.AdUnitIdentifier, ad));
}
