namespace Quabble.UI;

/// <summary>A reward that flies to the home-screen button it belongs to, and is granted when it arrives.</summary>
public sealed class QGameRewardFlyToButton(float size = QGameRewardRender.DefaultSize) : QGameRewardUI(size)
{
    private static readonly Curve CurveMove = new((0, 0), (0.3f, -0.06f), (0.7f, 0.35f), (1, 1));

    // Where a reward goes when its button is not on screen: out over the bottom edge.
    private static readonly Vector2 OffScreen = Screen.ToWorld(new Vector2(Screen.Width / 2, Screen.Height));

    private readonly ParticleSystem vfxCollect = Effects.SparkleBurst();
    private readonly ParticleSystem vfxCollectStart = Effects.SparkleBurst();

    public override void ShowReward(bool isShow)
    {
        base.ShowReward(isShow);
        if (isShow)
            groupReward.Scaled(0).TweenScale(1, 0.5f).Ease(Ease.OutBack);
    }

    public void ForceShowReward() => groupReward.SetActive(true);

    public void PlayVfxCollectStart()
    {
        vfxCollectStart.SetActive(true);
        vfxCollectStart.Play();
    }

    /// <summary>Bursts where the widget is, and outlives it.</summary>
    public void PlayVfxCollectEnd()
    {
        vfxCollect.Node.SetParent(Node.Parent, keepWorldPose: true);
        vfxCollect.DrawnAt(DrawOrders.Flights).SetActive(true);
        vfxCollect.Play();
        vfxCollect.With(new AutoDestroy());
    }

    /// <summary>
    /// Coins and tickets are handed to their counters at once; anything else swells, pauses and flies. The reward is an owed copy, so a
    /// flight cut short by the game's end loses nothing: it is granted, and struck off, as it lands.
    /// </summary>
    public void CollectReward(Action? onBiggestSize = null, Action? onDone = null)
    {
        if (Reward is not { } reward)
            return;

        if (reward.prizeType is not (eGameReward.Coin or eGameReward.Ticket))
        {
            Fly(reward, onBiggestSize, onDone);
            return;
        }

        Tweens.Kill(groupReward);
        HandToCounter(reward);
        onBiggestSize?.Invoke();
        onDone?.Invoke();
        Node.Destroy();
    }

    protected override void Build()
    {
        base.Build();
        Node.Holding(vfxCollect.Hidden(), vfxCollectStart.Hidden());
    }

    private void HandToCounter(QGameReward reward)
    {
        if (!reward.Receive())
            return;

        if (reward.prizeType == eGameReward.Coin)
            CoinController.CoinAttraction(reward.amount, this);
        else
            TicketController.TicketAttraction(reward.amount, this);
    }

    private void Fly(QGameReward reward, Action? onBiggestSize, Action? onDone)
    {
        Node? target = MenuButtonDictionary.gInstance?.GetButton(reward) is { ActiveInHierarchy: true } button ? button : null;
        Tween.Sequence(Node)
            .Append(groupReward.TweenScale(1.15f, 0.25f).Ease(Ease.OutBack).OnComplete(onBiggestSize))
            .AppendInterval(0.2f)
            .Append(Node.TweenMove(target?.Center ?? OffScreen, 0.7f).Ease(CurveMove))
            .Join(Node.TweenScale(0.55f, 0.7f).Ease(Ease.InQuad))
            .OnComplete(() => Arrive(reward, target, onDone));
    }

    private void Arrive(QGameReward reward, Node? target, Action? onDone)
    {
        PlayVfxCollectEnd();
        reward.CollectReward();
        SoundController.gInstance?.PlayCollectReward();
        target.Alive()?.Scaled(1).PunchScale(0.1f, 0.2f);

        Node.Destroy();
        onDone?.Invoke();
    }
}
