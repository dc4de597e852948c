/*
 * Builds tweens that read and write one placement value of a node through a getter and setter
 * pair. The plain ones go through the On helpers to Tween.To, which is given an end value. Jumps,
 * punches and shakes instead give a formula of start and progress, since their route isn't a
 * straight blend; all but PunchRotation do so through Path. The target is always target.Node, so a
 * tween begun from any INode belongs to its node, and each carries a TweenProperty naming what it
 * changes.
 */
namespace Quabble.Engine;

/// <summary>The tweens of a node's placement. "Move" is in world units; "Local" and "Anchored" moves are in the parent's units.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Carries the same Position tag as the local and anchored moves, the jump, PunchPosition and
    /// Shake, as they all write the node's place.
    /// </summary>
    public static ValueTween<Vector2> TweenMove(this INode target, Vector2 to, float seconds) =>
        On(target.Node, TweenProperty.Position, static node => node.Position, static (node, value) => node.Position = value, to, seconds);

    /// <summary>
    /// The setter reads the position afresh at each step and replaces X alone, so a change made to
    /// Y meanwhile is kept. Hence its own tag, X, rather than Position.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this INode target, float to, float seconds) =>
        On(target.Node, TweenProperty.X, static node => node.Position.X,
            static (node, x) => node.Position = node.Position with { X = x }, to, seconds);

    public static ValueTween<float> TweenMoveY(this INode target, float to, float seconds) =>
        On(target.Node, TweenProperty.Y, static node => node.Position.Y,
            static (node, y) => node.Position = node.Position with { Y = y }, to, seconds);

    public static ValueTween<Vector2> TweenLocalMove(this INode target, Vector2 to, float seconds) =>
        On(target.Node, TweenProperty.Position, static node => node.LocalPosition,
            static (node, value) => node.LocalPosition = value, to, seconds);

    public static ValueTween<Vector2> TweenAnchoredMove(this INode target, Vector2 to, float seconds) =>
        On(target.Node, TweenProperty.Position, static node => node.AnchoredPosition,
            static (node, value) => node.AnchoredPosition = value, to, seconds);

    public static ValueTween<Vector2> TweenSize(this INode target, Vector2 to, float seconds) =>
        On(target.Node, TweenProperty.Size, static node => node.Size, static (node, value) => node.Size = value, to, seconds);

    /// <summary>Turns to a local angle by the whole difference, so 720 is two full turns.</summary>
    public static ValueTween<float> TweenRotation(this INode target, float degrees, float seconds) =>
        On(target.Node, TweenProperty.Rotation, static node => node.LocalRotation,
            static (node, value) => node.LocalRotation = value, degrees, seconds);

    /// <summary>
    /// Only the X scale is read as the start, and each step writes it to both axes, so a node at
    /// (2, 1) loses its uneven shape at once. The Vector2 overload keeps the axes apart.
    /// </summary>
    public static ValueTween<float> TweenScale(this INode target, float to, float seconds) =>
        On(target.Node, TweenProperty.Scale, static node => node.LocalScale.X,
            static (node, value) => node.LocalScale = new Vector2(value), to, seconds);

    public static ValueTween<Vector2> TweenScale(this INode target, Vector2 to, float seconds) =>
        On(target.Node, TweenProperty.Scale, static node => node.LocalScale, static (node, value) => node.LocalScale = value, to, seconds);

    /// <summary>Fades the node with everything below it.</summary>
    public static ValueTween<float> TweenOpacity(this INode target, float to, float seconds) =>
        On(target.Node, TweenProperty.Opacity, static node => node.Opacity, static (node, value) => node.Opacity = value, to, seconds);

    /// <summary>Travels to a world position in equal hops.</summary>
    public static Tween TweenJump(this INode target, Vector2 to, float height, float seconds, int hops = 1) =>
        Path(target.Node, () => target.Node.Position, value => target.Node.Position = value, seconds, (start, t) =>
        {
            // Progress within the current hop, from 0 up to 1: with two hops, t = 0.75 gives 1.5 %
            // 1 = 0.5, the middle of the second. At t = 1 it is 0, so the node lands without lift.
            float hop = t * hops % 1;
            // hop * (1 - hop) peaks at a quarter, so the 4 makes the top of each hop exactly the
            // height above the straight line.
            return Vector2.Lerp(start, to, t) + Vector2.UnitY * (4 * height * hop * (1 - hop));
        });

    /// <summary>Swells by an amount and springs back.</summary>
    public static Tween PunchScale(this INode target, float amount, float seconds, int swings = 2) =>
        Path(target.Node, () => target.Node.LocalScale, value => target.Node.LocalScale = value, seconds,
            (start, t) => start + new Vector2(amount * Spring(t, swings)), TweenProperty.Scale);

    /// <summary>
    /// With two swings, a quarter of the way gives the full amount, halfway gives none, and three
    /// quarters gives a third of it the other way. It ends where it began.
    /// </summary>
    public static Tween PunchPosition(this INode target, Vector2 amount, float seconds, int swings = 2) =>
        Path(target.Node, () => target.Node.AnchoredPosition, value => target.Node.AnchoredPosition = value, seconds,
            (start, t) => start + amount * Spring(t, swings));

    /// <summary>
    /// Built directly because Path handles only Vector2. The end value 0 is ignored by the formula,
    /// which swings about the starting angle.
    /// </summary>
    public static Tween PunchRotation(this INode target, float degrees, float seconds, int swings = 4) =>
        new ValueTween<float>(target.Node, () => target.Node.LocalRotation, value => target.Node.LocalRotation = value, 0, seconds,
            (start, _, t) => start + degrees * Spring(t, swings), static (start, _) => start, TweenProperty.Rotation).Ease(Ease.Linear);

    /// <summary>Rattles about its place, in the parent's units, and settles there.</summary>
    public static Tween Shake(this INode target, float strength, float seconds, int swings = 10) =>
        Path(target.Node, () => target.Node.AnchoredPosition, value => target.Node.AnchoredPosition = value, seconds,
            (start, t) => start + strength * new Vector2(Spring(t, swings), Spring(t, swings * 3 / 2 + 1)));

    /// <summary>
    /// Binds the node into the accessors here, so callers can pass static lambdas that capture
    /// nothing.
    /// </summary>
    private static ValueTween<float> On(
        Node node, TweenProperty property, Func<Node, float> get, Action<Node, float> set, float to, float seconds) =>
        Tween.To(node, () => get(node), value => set(node, value), to, seconds, property);

    private static ValueTween<Vector2> On(
        Node node, TweenProperty property, Func<Node, Vector2> get, Action<Node, Vector2> set, Vector2 to, float seconds) =>
        Tween.To(node, () => get(node), value => set(node, value), to, seconds, property);

    /// <summary>
    /// The default end value is a filler that the formula never sees. Easing is linear because the
    /// formula shapes the motion itself; another ease would distort the timing of its hops or
    /// swings.
    /// </summary>
    private static Tween Path(Node node, Func<Vector2> get, Action<Vector2> set, float seconds, Func<Vector2, float, Vector2> at,
        TweenProperty property = TweenProperty.Position) =>
        new ValueTween<Vector2>(node, get, set, default, seconds, (start, _, t) => at(start, t), Vector2.Add, property).Ease(Ease.Linear);

    /// <summary>A swing that dies away, 0 at both ends and about 1 at its first peak.</summary>
    private static float Spring(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t) / (1 - 0.5f / swings);
}
