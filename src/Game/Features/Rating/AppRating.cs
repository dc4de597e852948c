/*
 * Fetches a ReviewInfo early and spends it when a review is asked for. Start runs InitReview
 * without force, so a failed early fetch stays silent; RateAndReview runs LaunchReview, which uses
 * the kept _playReviewInfo or fetches one with force. DirectlyOpen is the fallback when the forced
 * fetch or the dialog fails.
 */
namespace Quabble.Features;

/// <summary>Asks the store for its review dialog, and falls back on the game's store page.</summary>
public sealed class AppRating : Component
{
    private ReviewInfo? _playReviewInfo;
    private RoutineHandle? fetch;

    public static void DirectlyOpen()
    {
        Log("DirectlyOpen");
        string id = Uri.EscapeDataString(Settings.Get("store.applicationId", ""));
        PlatformServices.Links.Open($"{Settings.Get("store.webAddress", "")}/store/apps/details?id={id}");
    }

    public void RateAndReview()
    {
        Log("RateAndReview");
        StartRoutine(LaunchReview());
    }

    protected override void Start() => fetch = StartRoutine(InitReview(force: false));

    private static void Log(string text) => Engine.Log.Info("LogRate:" + text);

    private Routine InitReview(bool force)
    {
        ReviewInfo? info = null;
        yield return Wait.Callback(done => PlatformServices.Review.RequestReviewFlow(answer =>
        {
            info = answer;
            done();
        }));

        _playReviewInfo = info;
        if (info is null && force)
            DirectlyOpen();
    }

    private Routine LaunchReview()
    {
        if (_playReviewInfo is null)
        {
            // The early fetch may still be waiting; stopped, it cannot later overwrite
            // _playReviewInfo with its own answer.
            fetch?.Stop();
            yield return Wait.For(InitReview(force: true));
        }

        // The forced fetch has already opened the store page in this case.
        if (_playReviewInfo is not { } info)
            yield break;

        // Cleared first, so each info is launched once and the next request fetches anew.
        _playReviewInfo = null;
        PlatformServices.Review.LaunchReviewFlow(info, shown =>
        {
            if (!shown)
                DirectlyOpen();
        });
    }
}
