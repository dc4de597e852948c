namespace Vexa;

/// <summary>An ad service that always runs the bid-floor provider, which stays idle until it is given a configuration.</summary>
public sealed class AdService_MaxBidfloorSuper : AdServiceBase
{
    public override void Init() => StartProvider(new AdMaxBidfloorSuper(null));
}
