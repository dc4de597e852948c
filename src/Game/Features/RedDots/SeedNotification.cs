using Quabble.UI;

namespace Quabble.Features;

/// <summary>Something on a home button that lights a red dot, asked also while its button is folded away out of sight.</summary>
/// <remarks>The answer comes from state that its feature already holds, so that asking once a second costs nothing.</remarks>
public interface IRedDot
{
    bool IsDotDue { get; }
}

/// <summary>
/// A red dot on the corner of a button, telling the player that something waits behind it. Each kind answers one question,
/// <see cref="CanNoti"/>, from state its feature already holds; the dot follows the answer on enabling and then once a second of
/// real time, so a paused game does not freeze it.
/// </summary>
/// <remarks>Attach it to the button's node with <c>With</c>; it puts its dot on the button's top right corner.</remarks>
public abstract class SeedNotification : UpdateOptimizeBehaviour, IRedDot
{
    public const float DotSize = 56;

    /// <summary>Where the dot's centre stands, from the button's top right corner.</summary>
    public Vector2 Inset { get; init; } = new(-DotSize * 0.35f, -DotSize * 0.35f);

    /// <summary>The dot, shown or hidden as a whole.</summary>
    public Node notiGroup { get; } = Dot();

    /// <summary>The dot's picture, for a button that places its own.</summary>
    public static Node Dot(float size = DotSize) => Ui.Picture("ui/red_dot", size).Named("RedDot").Hidden().Node;

    /// <summary>True when the dot is to be shown.</summary>
    public abstract bool CanNoti();

    public bool IsDotDue => CanNoti();

    public void CheckNoti() => notiGroup.SetActive(CanNoti());

    protected override void Build() => Node.Add(notiGroup.Floating().At(Anchor.TopRight, Inset.X, Inset.Y));

    protected override void DoUpdate() => CheckNoti();
}
