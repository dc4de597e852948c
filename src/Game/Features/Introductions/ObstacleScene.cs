/*
 * Builds a small looping animation for one obstacle type. Build makes a single clip and hands it
 * to the method for that type, which adds its keyframes and returns the pieces to show. Keyframes
 * pair a time in seconds with a value, and moves are offsets from where a piece was placed. Later
 * pieces are drawn over earlier ones, so the order of the returned arrays matters.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>A three-second loop, made of the board's own pictures, that shows what an obstacle does.</summary>
public sealed class ObstacleScene(eMetaLevelType type) : Component
{
    private const string Loop = "Loop";
    private const float Zoom = 1.5f;
    /// <summary>
    /// How far a bar drops to leave the stage, whose height of 460 shows about 307 units at this
    /// zoom.
    /// </summary>
    private const float Floor = -260;

    protected override void Build()
    {
        var animator = new Animator { PlayOnEnable = Loop };
        var clip = animator.Add(Loop, 3).Looping();
        // Ice is the fallback, so a new obstacle type shows the ice scene until it gets a case
        // here.
        Node.Scaled(Zoom).With(animator).Holding(type switch
        {
            eMetaLevelType.Lock => KeyAndLock(clip),
            eMetaLevelType.BombTime => Bomb(clip, "bomb_time"),
            eMetaLevelType.BombCount => Bomb(clip, "bomb_turn"),
            eMetaLevelType.CloseHole => Shutter(clip),
            eMetaLevelType.Rope => Rope(clip),
            _ => Ice(clip),
        });
    }

    private static INode[] KeyAndLock(KeyframeClip clip)
    {
        var (bar, key, padlock) = (Plank(1).At(-110, 90), Piece("key_1").At(-110, -40), Piece("lock_1").At(150, -30));
        // The bar falls away, then the key travels 260, from -110 to the padlock at 150. It
        // vanishes on arrival at 1.8 seconds, just as the padlock begins to shrink off the screw
        // beneath.
        clip.MoveY(bar, (0.5f, 0), (1.2f, Floor - 60, Ease.InQuad))
            .MoveX(key, (1.1f, 0), (1.8f, 260, Ease.InBack)).Show(key, (0, true), (1.8f, false))
            .Scale(padlock, (1.8f, 1), (2.1f, 0, Ease.InBack));
        return [Screw().At(150, -40), padlock, key, bar];
    }

    private static INode[] Bomb(KeyframeClip clip, string picture)
    {
        var bomb = Piece(picture);
        var bar = Plank(5, length: 400).Holding(bomb);
        for (int second = 0; second < 3; second++)
        {
            var digit = bar.Add(new Label(TextStyles.Card with { Color = Palette.Ink }, $"{3 - second}"));
            // "3" shows until 0.6 seconds, "2" until 1.2, and "1" stays to the end, falling with
            // the bar that holds it.
            clip.Show(digit, (0, second == 0), (second * 0.6f, true), (second == 2 ? 3 : (second + 1) * 0.6f, second == 2));
        }

        var screws = new Node("Screws").Holding(Screw().At(-156, 0), Screw().At(156, 0));
        // The screws are separate from the bar, so they fade in place before it drops at 1.8
        // seconds.
        clip.MoveY(bar, (1.8f, 0), (2.4f, Floor, Ease.InQuad))
            .Scale(bomb, (0.6f, 1), (0.7f, 1.15f), (0.8f, 1), (1.2f, 1), (1.3f, 1.15f), (1.4f, 1))
            .Fade(screws, (1.5f, 1), (1.8f, 0));
        return [Piece("hole").At(-156, 0), Piece("hole").At(156, 0), bar, screws];
    }

    private static INode[] Shutter(KeyframeClip clip)
    {
        var (doors, screw) = (new HoleLockShutterRenderer(), Screw().At(-140, 60));
        // The screw moves from the left hole at -140 to the right one at 140. The doors open on
        // its arrival and close on its return, ready for the next loop.
        clip.MoveX(screw, (0.5f, 0), (0.8f, 280), (2, 280), (2.3f, 0))
            .Event(0.8f, "Open", () => doors.SetState(open: true)).Event(2.3f, "Close", () => doors.SetState(open: false));
        return [Piece("hole").At(-140, 60), Piece("hole").At(140, 60), Piece("hole").Holding(doors).Scaled(1.25f).At(0, -55), screw];
    }

    private static INode[] Rope(KeyframeClip clip)
    {
        var hanging = new Node("Hanging").At(0, 90).Holding(
        [
            Plank(2).At(0, -170),
            .. Enumerable.Range(1, 9).Select(twist => Piece("rope_twist").Turned(90).At(0, -17 * twist)),
            Piece("rope_knot"),
            Piece("rope_knot").At(0, -170),
        ]);
        // The first and last angles are equal, so the swing repeats without a jump.
        clip.Rotate(hanging, (0, -14), (1.5f, 14), (3, -14));
        return [Plank(6, length: 340).Holding(Screw().At(-126, 0), Screw().At(126, 0)).At(0, 90), hanging];
    }

    private static INode[] Ice(KeyframeClip clip)
    {
        Node[] bars = [Plank(3).At(-110, 0), Plank(7).At(-110, 100)];
        Image[] leaves = [Piece("ice").Turned(30), Piece("ice")];
        for (int i = 0; i < bars.Length; i++)
        {
            // The bars fall one second apart, and each takes the leaf of its own index with it,
            // 0.1 seconds before its fall ends. A third bar would end its fade at 3.2 seconds,
            // beyond the clip.
            float fall = 0.4f + i;
            clip.MoveY(bars[i], (fall, 0), (fall + 0.6f, Floor - 100, Ease.InQuad))
                .Scale(leaves[i], (fall + 0.5f, 1), (fall + 0.8f, 1.6f)).Fade(leaves[i], (fall + 0.5f, 1), (fall + 0.8f, 0));
        }

        return [.. bars, Piece("hole").Holding(leaves).Scaled(1.4f).At(140, 0)];
    }

    private static Image Piece(string name) => new("board/" + name);

    private static Image Screw() => Ui.Picture("skins/screws/Screw7", 76);

    private static Image Bore() => Ui.Picture("board/hole", 52);

    /// <summary>
    /// The holes sit 44 from the ends: a length of 400 puts them at ±156 and one of 340 at ±126,
    /// where the scenes place their screws. A new length needs new screw positions.
    /// </summary>
    private static Node Plank(int layer, float length = 230) =>
        Ui.Box(length, 84, Bore().At(Anchor.Left, 44, 0), Bore().At(Anchor.Right, -44, 0))
            .On(PlateStyle.Glossy(BarTextureConfig.GetColorByLayer(layer), 34) with { Lip = 6 });
}
