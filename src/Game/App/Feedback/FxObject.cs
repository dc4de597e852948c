namespace Quabble.Shell;

/// <summary>Plays the tween animations below it in three groups, by their ids "Show", "Hide" and "Reset".</summary>
public sealed class FxObject : Component
{
    public const string SHOW = "Show";
    public const string Hide = "Hide";
    public const string Reset = "Reset";

    private List<TweenAnimation> animations = [];

    /// <summary>Collects the animations of the active objects below; call it once they have been added.</summary>
    public void AddListTweens() => animations = Node.GetAllInChildren<TweenAnimation>();

    public void ShowFx() => Restart(SHOW);

    public void HideFx() => Restart(Hide);

    public void ResetFx() => Restart(Reset);

    private void Restart(string id)
    {
        foreach (var animation in animations)
        {
            if (animation.Id == id)
                animation.Restart();
        }
    }
}
