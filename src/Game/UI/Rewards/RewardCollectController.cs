/*
 * Spawns short-lived components under its own node, whose canvas draws at the flights order, and
 * lets each run its animation and then be destroyed. PlayCollectRewardFlyToButton hands the work
 * to the item, which grants the reward and destroys itself; the other effects show a picture or a
 * burst and leave the reward record alone. Spawn places each item, Rise adds the pop, climb and
 * fade shared by two of the effects, and Burst handles the sparkles.
 */
namespace Quabble.UI;

/// <summary>Plays the flights and flourishes of rewards being collected, above every popup.</summary>
public sealed class RewardCollectController : sSingleton<RewardCollectController>
{
    private const float RiseHeight = 200;
    private const float BurstSeconds = 3;

    /// <summary>Flies a reward from a place to its home-screen button, and grants it.</summary>
    public void PlayCollectRewardFlyToButton(QGameReward reward, INode origin, Action? onBiggestSize = null, Action? onDone = null)
    {
        // The reward must be set before CollectReward, which returns at once without one and would
        // run neither callback.
        var item = Spawn(new QGameRewardFlyToButton(), origin.Node.Center);
        item.SetReward(reward);
        item.ForceShowReward();
        item.CollectReward(onBiggestSize, onDone);
    }

    /// <summary>An effect only: it grants nothing.</summary>
    public void PlayCollectRewardMoveToTarget(QGameReward reward, INode origin, INode target, Action? onDone = null)
    {
        PlayVfxStartCollect(origin.Node.Center);
        var item = Spawn(new QGameRewardUI(), origin.Node.Center).Scaled(0);
        item.SetReward(reward);
        SoundController.gInstance?.PlayCollectReward();
        // Grows for 0.3 s, rests for 0.7 s, then moves and shrinks together for 0.7 s, so onDone
        // runs about 1.7 s after the call.
        Tween.Sequence(item.Node)
            .Append(item.TweenScale(1, 0.3f).Ease(Ease.OutQuad))
            .AppendInterval(0.7f)
            .Append(item.TweenMove(target.Node.Center, 0.7f).Ease(Ease.InBack))
            .Join(item.TweenScale(0, 0.7f).Ease(Ease.InExpo))
            .RealTime()
            .OnComplete(() =>
            {
                item.Node.Destroy();
                onDone?.Invoke();
                PlayVfxCollectSuccess(target);
                SoundController.gInstance?.PlayCollectItem();
            });
    }

    /// <summary>The reward's picture pops up at a place and rises as it fades.</summary>
    public void PlayCollectRewardMoveUp(QGameReward reward, INode place) => Rise(new QGameRewardUI(), place).SetReward(reward);

    /// <summary>The same with any icon and count.</summary>
    public void PlayCollectRewardFx(Sprite? icon, int count, INode place) => Rise(new UIRewardFx(), place).SetReward(icon, count);

    public void PlayVfxStartCollect(Vector2 position) => Burst(Effects.SparkleBurst(), position);

    public void PlayVfxCollectSuccess(INode place) => Burst(Effects.SparkleBurst(), place.Node.Center);

    protected override void Build() => Node.With(new Canvas(DrawOrders.Flights));

    /// <summary>
    /// Returns the item with its tweens already started; the caller fills in the picture straight
    /// afterwards, in the same call.
    /// </summary>
    private T Rise<T>(T item, INode place) where T : Component
    {
        PlayVfxStartCollect(place.Node.Center);
        Spawn(item, place.Node.Center).Scaled(0).TweenScale(1, 0.2f);
        item.TweenLocalMove(new Vector2(0, RiseHeight), 1).Relative().Ease(Ease.InQuad);
        // The fade lasts 1 s, as long as the climb, so its completion can destroy the item without
        // cutting the movement short.
        item.TweenOpacity(0, 1).Ease(Ease.InBack).OnComplete(item.Node.Destroy);
        SoundController.gInstance?.PlayCollectReward();
        return item;
    }

    private void Burst(ParticleSystem effect, Vector2 position)
    {
        Spawn(effect, position).Play();
        // A burst has no completion callback here, so a fixed delay removes its node.
        Delay.Seconds(BurstSeconds, effect.Node.Destroy);
    }

    private T Spawn<T>(T item, Vector2 position) where T : Component
    {
        Node.Add(item).Node.Position = position;
        return item;
    }
}
