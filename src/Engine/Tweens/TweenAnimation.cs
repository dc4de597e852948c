namespace Quabble.Engine;

/// <summary>A tween that is part of an object's make-up: it is found by its id, built once and restarted as often as needed.</summary>
public sealed class TweenAnimation(string id, Func<Node, Tween> build) : Component
{
    public string Id { get; } = id;

    /// <summary>Restarts whenever the component is enabled, and stops when it is disabled.</summary>
    public bool PlayOnEnable { get; init; }

    /// <summary>The tween, made on first use and left standing.</summary>
    public Tween Tween
    {
        get
        {
            if (field is null)
            {
                field = build(Node);
                field.Pause();
            }

            return field;
        }
    }

    public void Restart() => Tween.Restart();

    public void Pause() => Tween.Pause();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        if (PlayOnEnable)
            Pause();
    }
}
