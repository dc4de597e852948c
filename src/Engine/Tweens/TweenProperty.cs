namespace Quabble.Engine;

/// <summary>
/// What of its target a tween changes. As a tween begins, it takes its properties over from every tween of the same target that
/// was started before it, and those are killed; a tween with none is left to run beside the others.
/// </summary>
[Flags]
public enum TweenProperty
{
    None = 0,
    X = 1,
    Y = 2,
    Position = X | Y,
    Size = 4,
    Rotation = 8,
    Scale = 16,
    Opacity = 32,
    Tint = 64,
    Alpha = 128,
    Color = Tint | Alpha,
    Fill = 256,
    Text = 512,
    Volume = 1024,

    /// <summary>The one number that a tween shows on a target that is neither a node nor a picture: a counter, a scroll, a bar.</summary>
    Value = 2048,
}
