namespace Quabble.Platform;

/// <summary>The store's own review dialog, shown over the game.</summary>
public interface IAppReview
{
    /// <summary>Answers with what one launch needs, or with null when the store cannot offer a review.</summary>
    void RequestReviewFlow(Action<ReviewInfo?> answer);

    /// <summary>Answers, once the dialog has gone, whether it could be shown. What the player did in it is never told.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action<bool> answer);
}

/// <summary>The store's permission for one review dialog.</summary>
public sealed record ReviewInfo(string ApplicationId);
