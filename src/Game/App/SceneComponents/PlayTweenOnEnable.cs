namespace Quabble.Shell;

/// <summary>Restarts the tween animations of one id below it each time it is enabled.</summary>
public sealed class PlayTweenOnEnable : Component
{
    private List<TweenAnimation> tweeners = [];

    public string tweenId { get; init; } = "showOnEnable";

    protected override void OnEnable()
    {
        if (tweeners.Count == 0)
            tweeners = Node.GetAllInChildren<TweenAnimation>(includeInactive: true);
        foreach (var tweener in tweeners.Where(tweener => tweener.Id == tweenId))
            tweener.Restart();
    }
}
