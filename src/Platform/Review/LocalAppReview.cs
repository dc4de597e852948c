namespace Quabble.Platform;

/// <summary>Notes each review in a journal, since a desktop has no store to show its dialog.</summary>
public sealed class LocalAppReview : IAppReview
{
    public static ServiceJournal Journal { get; } = new("reviews");

    public void RequestReviewFlow(Action<ReviewInfo?> answer)
    {
        var info = Settings.Get("review.available", true) ? new ReviewInfo(Settings.Get("store.applicationId", "")) : null;
        Delay.NextFrame(() => answer(info));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<bool> answer)
    {
        bool shown = !Settings.Get("review.failLaunch", false);
        Journal.Append(new { application = info.ApplicationId, shown });
        Delay.NextFrame(() => answer(shown));
    }
}
