namespace Quabble.UI;

/// <summary>A reward that is collected on the spot: it hops, bursts, and is granted at an event of that animation.</summary>
public sealed class QGameRewardUIVfx(float size = QGameRewardRender.DefaultSize) : QGameRewardUI(size)
{
    private const string HideTrigger = "Hide";

    private readonly Animator animator = new();
    private readonly ParticleSystem burst = Effects.SparkleBurst();

    public void AnimateCollect()
    {
        if (Reward != null)
            animator.SetTrigger(HideTrigger);
    }

    /// <summary>Grants the reward and forgets it, so that it cannot be granted twice.</summary>
    public void CollectReward()
    {
        if (Reward is not { } reward)
            return;

        Reward = null;
        reward.CollectReward();
        SoundController.gInstance?.PlayCollectReward();
    }

    protected override void Build()
    {
        base.Build();
        Node.With(animator).Add(burst.Hidden());

        // The popup hides 0.7 s after the last item's trigger, so the event has to come well before that.
        animator.Add(HideTrigger, 0.45f)
            .Scale(groupReward, (0, 1), (0.2f, 1.3f, Ease.OutQuad), (0.45f, 0, Ease.InQuad))
            .MoveY(groupReward, (0, 0), (0.45f, 70, Ease.OutQuad))
            .Event(0.3f, "CollectDone", OnCollectDone);
    }

    protected override void OnEnable() => animator.ResetTriggers();

    private void OnCollectDone()
    {
        burst.SetActive(true);
        burst.Play();
        CollectReward();
    }
}
