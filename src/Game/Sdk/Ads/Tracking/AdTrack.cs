using static Vexa.TrackingScript_AdTrack;

namespace Vexa;

/// <summary>Ties the steps of one chance to show an ad together under one opportunity id.</summary>
public static class AdTrack
{
    private const string NotReady = "not_ready";

    private static readonly Dictionary<EAdFormat, OptData> OptMap = [];

    /// <summary>The ads start beside the launcher, at no fixed frame, so their ids must not take numbers from the game's rules.</summary>
    private static readonly RandomSource Ids = new(nameof(AdTrack));

    private enum EOptStatus { Loading, LoadSuccess }

    public static string? OpportunityId(EAdFormat format) => OptMap.GetValueOrDefault(format)?.ID;

    public static void StartOpportunity(EAdFormat format)
    {
        OptMap[format] = new OptData(Ids.NewGuid().ToString(), EOptStatus.Loading);
        new TrackingScript_AdTrack(ACTION_NAME.opportunity, format) { opportunity_id = OpportunityId(format) }.Track();
    }

    /// <summary>Reports that the format has an ad, once for each opportunity.</summary>
    public static void OpportunitySuccess(EAdFormat format)
    {
        if (OptMap.GetValueOrDefault(format) is not { Status: EOptStatus.Loading } open)
            return;

        OptMap[format] = open with { Status = EOptStatus.LoadSuccess };
        new TrackingScript_AdTrack(ACTION_NAME.sdk_success, format) { opportunity_id = open.ID }.Track();
    }

    public static void TrackAdShowFailNotReadyEvent(string position, EAdFormat format)
    {
        if (OpportunityId(format) is not { } id)
            return;

        new TrackingScript_AdTrack(ACTION_NAME.show_fail, format)
        {
            placement = position,
            opportunity_id = id,
            network_error_info = NotReady,
            mediation_error_info = NotReady,
        }.Track();
    }

    private sealed record OptData(string ID, EOptStatus Status);
}
