namespace Vexa;

/// <summary>An ad unit has loaded.</summary>
public readonly record struct AdLoadedEvent(string AdUnit, EAdFormat Format) : IEvent;

/// <summary>An ad is on screen.</summary>
public readonly record struct AdImpressionEvent(string AdUnit, EAdFormat Format, string Position) : IEvent;

/// <summary>An ad was clicked.</summary>
public readonly record struct AdClickEvent(EAdFormat Format) : IEvent;

/// <summary>An impression has earned so many US dollars.</summary>
public readonly record struct AdPaidEvent(EAdFormat Format, double Revenue) : IEvent;

/// <summary>A paid impression has been reported to analytics and attribution.</summary>
public readonly record struct MaxAdImpressionEvent(AdInfo AdInfo, EAdFormat AdFormat) : IEvent;

/// <summary>The mediation network is up, and the provider has asked for its first ads.</summary>
public readonly record struct MaxInitializedEvent : IEvent;
