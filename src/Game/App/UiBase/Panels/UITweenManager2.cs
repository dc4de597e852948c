namespace Quabble.Shell;

/// <summary>
/// The tween animations below a node that share an id, played together on real time. It ends when its longest member does, or
/// when another tween takes that member's property over, so that a panel is never left waiting for an end that cannot come.
/// </summary>
public sealed class UITweenManager2
{
    private List<Tween> tweens = [];
    private Tween? longestTween;
    private Action? onPlayComplete;

    /// <summary>The animations of an id below a node. Those of a panel nested there are that panel's own, and are left to it.</summary>
    public static IEnumerable<TweenAnimation> AnimationsOf(Node parent, string tweenId) =>
        parent.GetAllInChildren<TweenAnimation>(includeInactive: true)
            .Where(animation => animation.Id == tweenId && animation.Node.GetInParents<PanelUI>() == parent.GetInParents<PanelUI>());

    /// <summary>From a play to its end or to a stop.</summary>
    public bool IsPlaying => onPlayComplete is not null;

    public void InitTween(Node parent, string tweenId)
    {
        tweens =
        [
            .. AnimationsOf(parent, tweenId)
                .Where(animation => animation.Enabled && animation.Tween.Duration > 0)
                .Select(animation => animation.Tween.Loops(1).RealTime()),
        ];

        var longest = tweens.MaxBy(tween => tween.TotalSeconds);
        if (longest != longestTween)
            longestTween = longest?.OnComplete(() => OnPlayComplete(longest)).OnKill(() => OnPlayComplete(longest));
    }

    public void Play(Action? onDone)
    {
        if (tweens.Count == 0)
        {
            onDone?.Invoke();
            return;
        }

        onPlayComplete = onDone;
        tweens.ForEach(tween => tween.RestartShowingStart());
    }

    /// <summary>Stops every member without announcing an end.</summary>
    public void StopAllTween()
    {
        onPlayComplete = null;
        tweens.ForEach(tween => tween.Kill());
    }

    private void OnPlayComplete(Tween finished)
    {
        if (finished == longestTween)
            OneShot.Invoke(ref onPlayComplete);
    }
}
