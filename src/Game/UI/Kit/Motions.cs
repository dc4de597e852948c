namespace Quabble.UI;

/// <summary>The standard motions of screen elements. Each is attached in a layout and returns its subject.</summary>
public static class Motions
{
    private const string Idle = "idle";

    /// <summary>Fades in when the panel around it shows, and out when it hides.</summary>
    public static T FadingWithPanel<T>(this T target, float showSeconds = 0.2f, float hideSeconds = 0.16f) where T : INode => target
        .Animated(PanelUI.SHOW_TWEEN_ID, node => node.TweenOpacity(1, showSeconds).From(0))
        .Animated(PanelUI.HIDE_TWEEN_ID, node => node.TweenOpacity(0, hideSeconds).From(1));

    /// <summary>Pops in with a small overshoot when the panel around it shows.</summary>
    public static T PoppingIn<T>(this T target, float delay = 0, float from = 0) where T : INode =>
        target.Animated(PanelUI.SHOW_TWEEN_ID, node => node.TweenScale(1, 0.3f).From(from).Ease(Ease.OutBack).Delay(delay));

    /// <summary>Slides from an offset to the place it has now when the panel around it shows.</summary>
    public static T SlidingIn<T>(this T target, float fromX, float fromY) where T : INode
    {
        var home = target.Node.AnchoredPosition;
        return target.Animated(
            PanelUI.SHOW_TWEEN_ID, node => node.TweenAnchoredMove(home, 0.3f).From(home + new Vector2(fromX, fromY)).Ease(Ease.OutBack));
    }

    // These motions play while nothing else happens on screen, so each changes the picture only when its subject has moved by a whole
    // pixel of the window: the rim of a turning picture (rays, a screw, a portal: round, with nothing drawn in the corners), the edge of
    // a breathing one, a floating one itself. In a window taller than a full-HD monitor the pixel is one of those, as fine a step as
    // the eye follows there, and not one of the window's, which would paint the same motion twice as often at 3840 × 2160.
    public static T Spinning<T>(this T target, float secondsATurn = 18) where T : INode =>
        target.Idling(node => node.TweenRotation(-360, secondsATurn).From(0).Ease(Ease.Linear).Loops(Tween.Forever)
            .Stepped(() => Renderer.DisplayPixels(node, MathF.PI * Math.Max(node.Size.X, node.Size.Y))));

    /// <summary>Floats up and down. Not for a direct child of a row or column, which would fight over its place.</summary>
    public static T Bobbing<T>(this T target, float height = 12, float seconds = 1.1f) where T : INode => target.Drifting(0, height, seconds);

    /// <summary>Drifts to an offset and back, smoothly, for ever.</summary>
    public static T Drifting<T>(this T target, float x, float y, float seconds) where T : INode =>
        target.Idling(node => node.TweenAnchoredMove(new Vector2(x, y), seconds).Relative()
            .Ease(Ease.InOutSine).Loops(Tween.Forever, LoopMode.Yoyo)
            .Stepped(() => Renderer.DisplayPixels(node.Parent, new Vector2(x, y).Length())));

    /// <summary>Breathes, to draw the eye.</summary>
    public static T Pulsing<T>(this T target, float scale = 1.05f, float seconds = 0.7f) where T : INode =>
        target.Idling(node => node.TweenScale(scale, seconds).From(1).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopMode.Yoyo)
            .Stepped(() => Renderer.DisplayPixels(node, (scale - 1) * Math.Max(node.Size.X, node.Size.Y) / 2)));

    /// <summary>Runs a tween, on real time, whenever the object is on screen.</summary>
    public static T Idling<T>(this T target, Func<Node, Tween> tween) where T : INode
    {
        target.Node.With(new TweenAnimation(Idle, node => tween(node).RealTime()) { PlayOnEnable = true });
        return target;
    }

    /// <summary>Adds a tween to the group with this id, such as a panel's "show".</summary>
    public static T Animated<T>(this T target, string id, Func<Node, Tween> tween) where T : INode
    {
        target.Node.With(new TweenAnimation(id, tween));
        return target;
    }
}
