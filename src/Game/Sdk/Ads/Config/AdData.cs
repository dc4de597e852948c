/*
 * Reads the ad configuration from JSON into typed records, filling gaps with defaults instead of
 * failing. Parse takes the two top-level sections, and the helpers below it turn a missing section
 * into an empty object, a missing id into an empty string and a missing ladder into an empty list.
 */
using Newtonsoft.Json.Linq;

namespace Vexa;

/// <summary>The ad units of both providers, as remote configuration gives them.</summary>
public sealed record AdData(AdUnitData DefaultAdUnitData, BFSuperConfig BidfloorConfig)
{
    /// <summary>Member names must match exactly, which is why the members are picked by hand. Throws on a text that does not fit.</summary>
    public static AdData Parse(string text)
    {
        var root = Json.ReadObject(text) ?? throw new InvalidDataException("There is no value.");
        var units = Member(root, nameof(DefaultAdUnitData));
        var floors = Member(root, nameof(BidfloorConfig));
        return new AdData(
            new AdUnitData
            {
                interstitialId = Text(units, nameof(AdUnitData.interstitialId)),
                rewardedVideoId = Text(units, nameof(AdUnitData.rewardedVideoId)),
                bannerId = Text(units, nameof(AdUnitData.bannerId)),
                aoaId = Text(units, nameof(AdUnitData.aoaId)),
            },
            new BFSuperConfig(
                Ladder(Member(floors, nameof(BFSuperConfig.Interstitial))),
                Ladder(Member(floors, nameof(BFSuperConfig.Rewarded))),
                Text(floors, nameof(BFSuperConfig.Banner))));
    }

    /// <summary>
    /// A ladder holding only DefaultId comes out with no floor ids, a load count of 3 and no
    /// automatic retry; AutoReloadConfig is not read here and keeps its own defaults.
    /// </summary>
    private static BFSuperAdUnitConfig Ladder(JObject ladder) => new()
    {
        DefaultId = Text(ladder, nameof(BFSuperAdUnitConfig.DefaultId)),
        BidfloorIds = [.. (ladder[nameof(BFSuperAdUnitConfig.BidfloorIds)] as JArray ?? []).Select(id => (string?)id ?? "")],
        BidFloorLoadCount = (int?)ladder[nameof(BFSuperAdUnitConfig.BidFloorLoadCount)] ?? BFSuperAdUnitConfig.DefaultLoadCount,
        BidFloorAutoRetry = (bool?)ladder[nameof(BFSuperAdUnitConfig.BidFloorAutoRetry)] ?? false,
    };

    private static JObject Member(JObject owner, string name) => owner[name] as JObject ?? [];

    /// <summary>
    /// A missing or null member gives an empty string and a number gives its digits, but an object
    /// or array makes the cast throw.
    /// </summary>
    private static string Text(JObject owner, string name) => (string?)owner[name] ?? "";
}
