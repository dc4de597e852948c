/*
 * Draws a board hole at one of a fixed number of dissolve stages instead of dissolving it anew
 * each time. Draw turns the manager's shared level into a stage, and PictureAt has Dissolve paint
 * that stage once and then reuses it.
 */
using Quabble.UI;
using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>The picture of a board hole, eaten away in blotches as far as the shared dissolve has gone.</summary>
public sealed class HoleGraphic : Graphic
{
    private const int Stages = 16;
    private const int Blotches = 22;
    private const float Size = 72;

    /// <summary>
    /// Shared by all hole graphics. A sprite needs at most 15 pictures for each edge width, since
    /// stage 0 uses the sprite itself and stage 16 draws nothing.
    /// </summary>
    private static readonly Dictionary<(Sprite, int, float), Sprite> StagePictures = [];

    public Sprite Sprite { get; set; } = Sprite.Load("board/hole");

    protected override void Build() => this.Sized(Size);

    protected override void Draw(Painter painter)
    {
        var material = BoardHoleMaterialManager.gInstance;
        // A level of 0.5 gives stage 8, and from about 0.97 the level rounds to 16. Without a
        // manager the hole is drawn whole.
        int stage = (int)MathF.Round((material?.DissolveLevel ?? 0) * Stages);
        if (stage < Stages)
            painter.DrawSprite(stage == 0 ? Sprite : PictureAt(stage, material?.GlowingEdge ?? 0), painter.Bounds);
    }

    private Sprite PictureAt(int stage, float edge)
    {
        if (!StagePictures.TryGetValue((Sprite, stage, edge), out var picture))
            StagePictures[(Sprite, stage, edge)] = picture = Dissolve(Sprite, (float)stage / Stages, edge);
        return picture;
    }

    private static Sprite Dissolve(Sprite whole, float amount, float edge) => Sprite.Drawn(whole.Size, canvas =>
    {
        void Blot(SKBlendMode mode, float spread)
        {
            using var brush = new SKPaint { Color = Palette.Reward, BlendMode = mode, IsAntialias = true };
            // The fixed seed repeats the same centres in both passes and at every stage, so
            // blotches grow in place and the glow surrounds them.
            var random = new Random(Blotches);
            for (int i = 0; i < Blotches; i++)
            {
                var center = new Vector2(random.NextSingle(), random.NextSingle()) * whole.Size;
                // Blotches start at different times: with a draw of 0.4, an amount of 0.1 gives a
                // negative radius and no blotch, while 0.5 gives 0.3 × 0.36 = 0.108 of the width.
                float radius = 0.3f * (amount - 0.35f * random.NextSingle());
                if (radius > 0)
                    canvas.DrawCircle(center.X, center.Y, (radius + spread) * whole.Size.X, brush);
            }
        }

        // The layer confines the blend modes to this picture. The glow is laid first, and the
        // smaller clear circles then cut out its middle, leaving a rim.
        canvas.SaveLayer();
        whole.Paint(canvas);
        if (edge > 0)
            Blot(SKBlendMode.SrcATop, 2 * edge);
        Blot(SKBlendMode.Clear, 0);
        canvas.Restore();
    });
}
