/*
 * Places four glints round the stone and plays them in turn from one looping animation that starts
 * when the component is enabled.
 */
namespace Quabble.Features;

/// <summary>A glint that goes round the rim of the current level's stone.</summary>
public sealed class LevelVisualTileAnimation : Component
{
    private const string Round = "Round";
    private const float RoundSeconds = 2.4f;

    private static readonly (string Event, Vector2 Place)[] Sides =
        [("OnRight", new(100, 8)), ("OnBot", new(0, -52)), ("OnLeft", new(-100, 8)), ("OnTop", new(0, 70))];

    protected override void Build()
    {
        var animator = new Animator { PlayOnEnable = Round };
        var round = animator.Add(Round, RoundSeconds).Looping();
        foreach (var (index, side) in Sides.Index())
        {
            var glint = Node.Add(Effects.Glint().At(side.Place.X, side.Place.Y));
            // Each glint fires midway through its quarter of the loop, at 0.3, 0.9, 1.5 and 2.1
            // seconds, which keeps the gap at 0.6 across the restart.
            round.Event((index + 0.5f) * RoundSeconds / Sides.Length, side.Event, glint.Play);
        }

        Node.With(animator);
    }
}
