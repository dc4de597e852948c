using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// Goes once through each way in which the <see cref="Painter"/> draws. A graphics driver compiles a program for each when it first
/// meets it, which is better spent behind the loading screen than in the first frame of a popup.
/// </summary>
public sealed class Rehearsal
{
    private const float Side = 32;

    private static readonly SKRect Area = SKRect.Create(Side, Side);
    private static readonly Sprite Dot = Sprite.Drawn(new Vector2(Side), static canvas => canvas.Clear(SKColors.Gray));

    private readonly Painter painter = new();
    private readonly Queue<(Stroke Stroke, Color Tint, bool Grey, bool Rounded)> steps = new(
        from rounded in (bool[])[false, true]
        from stroke in Enum.GetValues<Stroke>()
        from look in ((Color Tint, bool Grey)[])[(Color.White, false), (new Color(1, 0, 0), false), (Color.White, true)]
        select (stroke, look.Tint, look.Grey, rounded));

    private enum Stroke
    {
        Whole,
        Shrunk,
        Sliced,
        Flat,
    }

    public bool IsOver => steps.Count == 0;

    /// <summary>Draws the next few marks in a corner of the canvas, for the frame to paint over.</summary>
    public void Step(SKCanvas canvas)
    {
        var (stroke, tint, grey, rounded) = steps.Dequeue();
        painter.Canvas = canvas;
        foreach (float opacity in (float[])[1, 0.5f])
        {
            foreach (float degrees in (float[])[0, 10])
            {
                canvas.Save();
                if (rounded)
                    canvas.ClipRoundRect(new SKRoundRect(Area, Side / 4), antialias: true);
                canvas.RotateDegrees(degrees);
                painter.Begin(default, opacity, deviceScale: stroke == Stroke.Shrunk ? 0.25f : 1, viewScale: 1);
                painter.Greyscale = grey;
                Draw(stroke, tint);
                canvas.Restore();

                // Marks that are sent together are merged into one, and would share a program.
                (canvas.Context as GRContext)?.Flush();
            }
        }
    }

    private void Draw(Stroke stroke, Color tint)
    {
        switch (stroke)
        {
            case Stroke.Whole: painter.DrawSprite(Dot, SKRect.Inflate(Area, -0.3f, -0.3f), tint); break;
            case Stroke.Shrunk: painter.DrawSprite(Dot, SKRect.Create(Side / 4, Side / 4), tint, restScale: 1); break;
            case Stroke.Sliced: painter.DrawSliced(Dot, SKRect.Inflate(Area, 1.3f, 1.3f), border: Side / 4, tint); break;
            case Stroke.Flat: painter.Fill(Area, tint); break;
        }
    }
}
