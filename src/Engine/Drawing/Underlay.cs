using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// The picture of the first graphics in the draw order, those that have drawn as they were for a while: the backdrop, the board and
/// whatever lies still on it below the first thing that moves. A changed area is then repainted from this picture and the graphics
/// after it, instead of from the backdrop up, which saves painting the largest images again wherever something moves over them.
/// </summary>
internal sealed class Underlay : IDisposable
{
    /// <summary>
    /// Frames that painted something, over which the graphics to be held must have stayed as they were. Making the picture costs about
    /// a whole window of painting, so it is made only for what has been steady for a while, and never at once after it was lost,
    /// unless the frame paints the whole window anyway.
    /// </summary>
    private const int SettleFrames = 30;

    /// <summary>
    /// Painted frames over which the graphics must have stayed as they were once a panel has come to rest (<see cref="SettleSoon"/>):
    /// what stays still then is the panel itself, which the player has before them for a while.
    /// </summary>
    private const int RestFrames = 8;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>
    /// So many areas at most wait, hidden, to be painted again (<see cref="Defer"/>); beyond them they are taken together as the one
    /// rectangle about them all.
    /// </summary>
    private const int HiddenAreas = 16;

    private KeptFrame? picture;
    /// <summary>The picture's pixels as an image, made with the picture and kept with it, since a new one each frame costs an allocation.</summary>
    private SKImage? shown;
    private SKRectI[] whole = [];
    private bool hasWarned;
    private readonly int[] steadyOf = new int[SettleFrames];
    private readonly int[] quietOf = new int[SettleFrames];
    private int paintedFrames;
    private int settleFrames = SettleFrames;
    private int restFrom;
    private readonly List<SKRectI> hidden = [];

    /// <summary>How many graphics, from the first drawn, the picture holds; zero when there is none to use.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Takes the frame's order of the graphics that the picture holds: fewer, where some of them went, more, where some came in among
    /// them, or none, where it is lost because one of them moved in the order. Those that changed, went or came are painted again on
    /// the picture where they did (<see cref="BeginPatch"/>). The frames counted towards a new picture counted the graphics in their
    /// old order, and are counted again.
    /// </summary>
    public void Hold(int held)
    {
        if (held != Count)
            (Count, paintedFrames, restFrom) = (held, 0, 0);
    }

    /// <summary>
    /// Follows a frame that is about to be painted, the graphics that the picture holds taken up (<see cref="Hold"/>), and says
    /// whether a new picture should be made now, and of how many graphics. One of them that changed is painted again on the picture
    /// where it did, so a change below now and then, such as a cloud drifting by a pixel, does not lose the picture.
    /// </summary>
    /// <param name="steady">The leading graphics that drew exactly as in the frame before, or changed only where they are hidden.</param>
    /// <param name="quiet">The leading graphics that are as they were but for changes over a little of the window.</param>
    /// <param name="isWhole">
    /// The frame repaints the whole window, as while a popup's dimmer fades in over a screen at rest. Painting the steady graphics into
    /// the picture then costs the frame little beyond one copy, and spares every later frame of the fade from painting them again, so
    /// the picture is made at once.
    /// </param>
    /// <param name="isCovered">
    /// A panel is about to fade in or out over the screen, whose frames will repaint the whole window, or one of the graphics that the
    /// picture holds changes over most of the window, as a screen fading out over the one it leaves: the picture is made at once of
    /// the quiet graphics, the screen below it, whose few motions are then painted again on it where they are. Held by fewer, the fade
    /// would paint the rest of that screen in every frame; by more, it would paint them all again on it wherever the panel changes.
    /// </param>
    /// <param name="still">
    /// The graphics that the picture holds and those right after them that drew exactly as in the frame before. A frame that repaints
    /// the whole window grows it to them, though one that it holds stirs in every frame: a popup's fade would otherwise paint the rest
    /// of the screen below it in every frame. Under a panel that comes or goes, a picture that holds more than the quiet graphics, all
    /// of them in their places, is kept, their motions painted again on it: the home screen's figure breathing and its buttons pulsing
    /// may cover an eighth of a small window between them, and a picture made anew of the few graphics below them would have the fade
    /// paint the rest of the screen again in every frame until it grew back.
    /// </param>
    public int Follow(int steady, int quiet, bool isWhole, bool isCovered, int still = 0)
    {
        bool keepsMore = quiet < Count && still >= Count;
        if ((isCovered && (quiet > Count || (isWhole && quiet > 0 && quiet != Count && !keepsMore))) || (isWhole && steady > Count))
        {
            (paintedFrames, restFrom) = (0, 0);
            return isCovered ? quiet : steady;
        }

        if (isWhole && !isCovered && still > Count && Count > 0)
        {
            (paintedFrames, restFrom) = (0, 0);
            return still;
        }

        (steadyOf[paintedFrames], quietOf[paintedFrames]) = (steady, quiet);
        if (++paintedFrames < settleFrames)
            return 0;

        // The picture grows to what stayed as it was in most of those frames, and shrinks only once what it holds changed over much of
        // the window in nearly all of them: a graphic that changes in every other frame, or a little in every one, is painted again on
        // it, not made anew every second. Once a panel has come to rest, only the frames since count.
        int from = settleFrames < SettleFrames ? restFrom : 0, counted = paintedFrames - from;
        (paintedFrames, settleFrames, restFrom) = (0, SettleFrames, 0);
        Array.Sort(steadyOf, from, counted);
        Array.Sort(quietOf, from, counted);
        int wanted = steadyOf[from + (counted / 2)];
        if (wanted > Count)
            return wanted;

        if (quietOf[from + (counted * 3 / 4)] >= Count)
            return 0;

        if (wanted == 0)
            Count = 0;
        return wanted;
    }

    /// <summary>
    /// A panel has come to rest over the screen: the frames counted from now, fewer than usual, decide what the picture grows to,
    /// unless the frames counted so far come to the usual number sooner.
    /// </summary>
    public void SettleSoon() => (restFrom, settleFrames) = (paintedFrames, Math.Min(SettleFrames, paintedFrames + RestFrames));

    /// <summary>
    /// In a frame that paints nothing, ahead of one that will paint the whole window: of how many graphics to make the picture now,
    /// if those that drew as before are more than it holds.
    /// </summary>
    public int Ahead(int steady)
    {
        if (steady <= Count)
            return 0;

        (paintedFrames, restFrom) = (0, 0);
        return steady;
    }

    /// <summary>
    /// The picture's canvas, to paint again those of its graphics that changed, within the clip that the caller sets; none if there is
    /// no picture. What is painted is recorded and played back in bands at <see cref="EndPatch"/> when it covers much of the window.
    /// </summary>
    public SKCanvas? BeginPatch(long pixels)
    {
        if (Count == 0 || picture is null)
            return null;

        return picture.BeginPaint(pixels);
    }

    public void EndPatch(IReadOnlyList<SKRectI> areas) => picture!.EndPaint(areas);

    /// <summary>
    /// Keeps areas in which graphics that the picture holds changed, in a frame that shows none of it, hidden as they are by what lies
    /// over it (a popup's card over the home screen's figure, which steps every frame): they are painted again on it when a frame is
    /// to show the picture there (<see cref="TakeHidden"/>), once, not in every frame between. Its pixels elsewhere stay up to date.
    /// </summary>
    public void Defer(List<SKRectI> areas)
    {
        if (Count == 0)
            return;

        foreach (var area in areas)
            Merge(area);
        if (hidden.Count <= HiddenAreas)
            return;

        var all = hidden[0];
        foreach (var area in hidden)
            all.Union(area);
        hidden.Clear();
        hidden.Add(all);
    }

    /// <summary>Moves the areas kept by <see cref="Defer"/> that meet any of a frame's changed areas into the areas to patch.</summary>
    public void TakeHidden(List<SKRectI> patched, IReadOnlyList<SKRectI> shown)
    {
        for (int i = hidden.Count - 1; i >= 0; i--)
        {
            if (Meets(hidden[i], shown))
            {
                patched.Add(hidden[i]);
                hidden.RemoveAt(i);
            }
        }
    }

    /// <summary>Whether areas wait, hidden, to be painted again on the picture.</summary>
    public bool HasHidden => hidden.Count > 0;

    private static bool Meets(SKRectI area, IReadOnlyList<SKRectI> others)
    {
        foreach (var other in others)
        {
            if (area.IntersectsWith(other))
                return true;
        }

        return false;
    }

    /// <summary>Adds an area to those kept, taken together with any that it meets, so that none is painted twice.</summary>
    private void Merge(SKRectI area)
    {
        for (int i = hidden.Count - 1; i >= 0; i--)
        {
            if (hidden[i].Contains(area))
                return;
            if (hidden[i].IntersectsWith(area))
            {
                area.Union(hidden[i]);
                hidden.RemoveAt(i);
                i = hidden.Count;
            }
        }

        hidden.Add(area);
    }

    /// <summary>The order of a pixel's bytes in the kept picture, which the underlay shares so that it is put down in one plain copy.</summary>
    public SKColorType ColorType { get; set; } = SKColorType.Rgba8888;

    /// <summary>Forgets the picture, as after a change of the colour behind the canvas.</summary>
    public void Forget()
    {
        (Count, paintedFrames, restFrom) = (0, 0, 0);
        hidden.Clear();
    }

    /// <summary>
    /// A canvas of the window's size, laid out as the kept picture is, to paint the first graphics on; none if it cannot be had. What
    /// is painted on it is recorded, and played back in bands at <see cref="End"/>, as a frame that changes much of the window is.
    /// </summary>
    public SKCanvas? Begin(int width, int height)
    {
        Count = 0;
        hidden.Clear();
        return Fit(width, height) ? picture!.BeginPaint((long)width * height) : null;
    }

    /// <summary>
    /// The picture's canvas as it stands, up to date, to paint the graphics that follow those it holds on it: the picture of them
    /// all, which made anew would paint the ones it holds again. None where it holds none.
    /// </summary>
    public SKCanvas? BeginGrowing(int width, int height)
    {
        if (Count == 0 || picture is null || picture.Width != width || picture.Height != height
            || picture.ColorType != ColorType)
            return null;

        return picture.BeginPaint((long)width * height);
    }

    /// <summary>
    /// Makes the room for a picture of the window's size, if it has none of that size, and says whether it has. A window's first
    /// frame calls it, so that the room is not made among the frames of a screen at rest.
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (picture is not null && picture.Width == width && picture.Height == height && picture.ColorType == ColorType)
            return true;

        shown?.Dispose();
        picture?.Dispose();
        (shown, picture, Count, whole) = (null, null, 0, [new SKRectI(0, 0, width, height)]);
        try
        {
            picture = new KeptFrame(width, height, type: ColorType);
            shown = picture.ShowPixels();
            return true;
        }
        catch (InvalidOperationException failure)
        {
            if (!hasWarned)
                Log.Warning($"The window is painted without an underlay: {failure.Message}");
            hasWarned = true;
            return false;
        }
    }

    /// <summary>Holds what was painted since <see cref="Begin"/> or <see cref="BeginGrowing"/> as the picture of so many graphics.</summary>
    public void End(int count)
    {
        picture!.EndPaint(whole);
        Count = count;
    }

    /// <summary>Puts the picture on the kept one, within its present clip.</summary>
    public void PaintOn(SKCanvas kept)
    {
        kept.ResetMatrix();
        kept.DrawImage(shown!, 0, 0, SKSamplingOptions.Default, Copy);
    }

    /// <summary>Lets go of the picture, which may be of a window's size that is gone.</summary>
    public void Dispose()
    {
        shown?.Dispose();
        picture?.Dispose();
        (shown, picture) = (null, null);
        Forget();
    }
}
