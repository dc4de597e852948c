using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// Finds the parts of the window whose picture changed since the last frame. A frame is first walked without painting, and each graphic
/// leaves a record of what it would draw: a fingerprint of its images, colours, places and clips, and the pixels that they cover. A
/// graphic whose record differs, or that comes or goes or moves in the draw order, damages what it covered before and covers now.
/// </summary>
internal sealed class Damage
{
    /// <summary>Redrawn one by one, more areas would cost more than their pixels save.</summary>
    private const int MostAreas = 6;

    /// <summary>Beyond so many scattered areas, finding the best pairs to join costs more than drawing their hull.</summary>
    private const int ManyAreas = 40;

    /// <summary>Past this share of the window, the whole of it is redrawn at once.</summary>
    private const float WholeShare = 0.6f;

    /// <summary>Smoothing reaches a pixel beyond the edge of an image; areas this close are joined.</summary>
    private const int Margin = 2;

    /// <summary>
    /// The share of the window that the changes of the first graphics may cover between them and leave them <see cref="Quiet"/>: a
    /// figure that breathes or a clock that ticks, but not a dimmer or a card that fades.
    /// </summary>
    private const float QuietShare = 1 / 8f;

    /// <summary>Hidden changes followed in the steady graphics of a frame; beyond them the rest count as changed.</summary>
    private const int MostHidden = 64;

    private readonly Dictionary<Graphic, int> before = new(ReferenceEqualityComparer.Instance);
    private readonly List<bool> matched = [];
    private readonly List<SKRectI> areas = [];
    private readonly List<SKRectI> heldAreas = [];
    private readonly SKRegion exact = new();
    private readonly List<SKRectI> changes = [];
    private int[] edges = new int[64];
    private int[] lefts = new int[32];
    private int[] rights = new int[32];
    private readonly List<(int Now, int Then, SKRectI Opaque)> covers = [];
    private List<Record> previous = [];
    private List<Record> current = [];
    private SKRectI window;
    private Record open;
    private bool isOpen;
    private bool isWhole = true;

    /// <summary>The areas to redraw, in window pixels; empty when the picture is as it was.</summary>
    public List<SKRectI> Areas => areas;

    /// <summary>
    /// The pixels that changed, as the union of each changed graphic's own areas: what is painted again. <see cref="Areas"/> joins
    /// them into a few rectangles, which are shown whole, the pixels between them unchanged in the kept picture; painting those too
    /// would cost a falling bar the whole of the rectangle across its path.
    /// </summary>
    public SKRegion Exact => exact;

    /// <summary>The rectangles that <see cref="Exact"/> joins, which may overlap.</summary>
    public IReadOnlyList<SKRectI> ExactRects => changes;

    /// <summary>The pixels of <see cref="Exact"/>.</summary>
    public long ExactPixels { get; private set; }

    /// <summary>How many graphics, from the first drawn, drew exactly as in the frame before; none after a whole repaint.</summary>
    public int Steady { get; private set; }

    /// <summary>
    /// Where the picture of the first graphics that <see cref="EndFrame"/> was given is out of date: what those of them that changed
    /// or went covered before and cover now, unless a still, opaque one of them hides it. Empty when none changed, or it is lost.
    /// </summary>
    public List<SKRectI> HeldAreas => heldAreas;

    /// <summary>How many graphics, from the first drawn, are the same ones in the same order as in the frame before.</summary>
    public int Unmoved { get; private set; }

    /// <summary>
    /// How many graphics, from the first drawn, the picture of the first graphics that <see cref="EndFrame"/> was given holds in this
    /// frame's order, once painted again at <see cref="HeldAreas"/>: fewer where some of them went. None where it is lost.
    /// </summary>
    public int Held { get; private set; }

    /// <summary>
    /// How many graphics, from the first drawn, are the same ones in the same order as in the frame before and between them changed
    /// only a little of the window, if at all: the screen below a popup that fades in or out, whose own motions a picture of it takes
    /// in by painting them again where they are. At least <see cref="Steady"/>.
    /// </summary>
    public int Quiet { get; private set; }

    /// <summary>
    /// How many graphics, from the first drawn, the picture of the first graphics that <see cref="EndFrame"/> was given holds, with
    /// those right after it that are in their places and drew exactly as in the frame before: what a frame that repaints the whole
    /// window may add to it, though a graphic that it holds stirs, as a spark low on the screen below a popup does. None where it is
    /// lost or moved.
    /// </summary>
    public int Still { get; private set; }

    /// <summary>The frame redraws the whole window, as one area.</summary>
    public bool IsWhole => areas.Count == 1 && areas[0] == window;

    /// <summary>Makes the next frame redraw everything, as after a change of size or of the colour behind the canvas.</summary>
    public void Forget() => isWhole = true;

    public void BeginFrame(int width, int height)
    {
        var size = new SKRectI(0, 0, width, height);
        isWhole |= size != window;
        window = size;
        current.Clear();
    }

    public void BeginGraphic(Graphic graphic)
    {
        open = new Record(graphic, current.Count > 0 ? current[^1].Graphic : null, 0, SKRectI.Empty, SKRectI.Empty);
        isOpen = true;
    }

    /// <summary>Notes a value that changes how a graphic looks without changing what it draws or where, such as a clip's sweep.</summary>
    public void Note(float value)
    {
        if (isOpen)
            open = open with { Print = HashCode.Combine(open.Print, value) };
    }

    /// <summary>Notes one image or fill of the open graphic, drawn in an area of the canvas's present space.</summary>
    public void Note(SKCanvas canvas, SKRect area, object? content, SKColor color, object? filter)
    {
        if (isOpen)
            Note(canvas.TotalMatrix, canvas.DeviceClipBounds, area, content, color, filter);
    }

    /// <summary>
    /// Notes one image or fill of the open graphic drawn through this matrix within this clip, as the canvas has them: a painter that
    /// has read them for the drawing passes them on, where each read is a call into Skia.
    /// </summary>
    public void Note(SKMatrix matrix, SKRectI clip, SKRect area, object? content, SKColor color, object? filter)
    {
        if (!isOpen)
            return;

        var covered = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(area)), clip);

        // Each value is added on its own, not through the rectangles' own hashes, which SkiaSharp works out with a hash of its own.
        var print = new HashCode();
        print.Add(open.Print);
        foreach (float value in (ReadOnlySpan<float>)[matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY])
            print.Add(value);
        foreach (float value in (ReadOnlySpan<float>)[area.Left, area.Top, area.Right, area.Bottom])
            print.Add(value);
        foreach (int value in (ReadOnlySpan<int>)[clip.Left, clip.Top, clip.Right, clip.Bottom, (int)(uint)color])
            print.Add(value);
        print.Add(content is null ? 0 : RuntimeHelpers.GetHashCode(content));
        print.Add(filter is null ? 0 : RuntimeHelpers.GetHashCode(filter));
        open = open with
        {
            Print = print.ToHashCode(),
            Covered = covered.IsEmpty ? open.Covered : open.Covered.IsEmpty ? covered : SKRectI.Union(open.Covered, covered),
        };
    }

    /// <summary>
    /// Notes an area of the canvas's present space that the open graphic paints wholly opaque, inside a rectangular clip. The largest
    /// such area of a graphic is kept.
    /// </summary>
    public void NoteOpaque(SKCanvas canvas, SKRect area)
    {
        if (isOpen)
            NoteOpaque(canvas, canvas.TotalMatrix, canvas.DeviceClipBounds, area);
    }

    /// <summary>The same, given the canvas's matrix and the bounds of its clip as the painter read them for the drawing.</summary>
    public void NoteOpaque(SKCanvas canvas, SKMatrix matrix, SKRectI clip, SKRect area)
    {
        if (!isOpen || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || !canvas.IsClipRect)
            return;

        var shown = matrix.MapRect(area);
        var inside = SKRectI.Intersect(
            new SKRectI((int)MathF.Ceiling(shown.Left), (int)MathF.Ceiling(shown.Top), (int)MathF.Floor(shown.Right), (int)MathF.Floor(shown.Bottom)),
            clip);
        if (!inside.IsEmpty && Pixels(inside) > Pixels(open.Opaque))
            open = open with { Opaque = inside };
    }

    /// <summary>Ends the open graphic's record, and returns the pixels that it covers.</summary>
    public SKRectI EndGraphic()
    {
        if (isOpen)
            current.Add(open);
        isOpen = false;
        return open.Covered;
    }

    /// <summary>A graphic that paints on the canvas itself cannot be followed, so the whole window is redrawn while one shows.</summary>
    public void Untracked() => isWhole = true;

    /// <summary>
    /// Compares the frame with the one before, and fills <see cref="Areas"/>, and <see cref="HeldAreas"/> for a picture of so many
    /// graphics from the first.
    /// </summary>
    public void EndFrame(int held = 0)
    {
        areas.Clear();
        exact.SetEmpty();
        changes.Clear();
        before.Clear();
        matched.Clear();
        for (int i = 0; i < previous.Count; i++)
        {
            before[previous[i].Graphic] = i;
            matched.Add(false);
        }

        for (int i = 0; i < current.Count; i++)
        {
            if (before.TryGetValue(current[i].Graphic, out int index))
                matched[index] = true;
        }

        FindCovers();
        Steady = CountSteady();
        Unmoved = 0;
        while (!isWhole && Unmoved < current.Count && Unmoved < previous.Count && IsInPlace(Unmoved))
            Unmoved++;
        Quiet = CountQuiet();
        FindHeldAreas(held);
        Still = CountStill(held);
        for (int i = 0; i < current.Count && !isWhole; i++)
        {
            var now = current[i];
            if (!before.TryGetValue(now.Graphic, out int index))
            {
                Add(now.Covered, i, -1);
                continue;
            }

            matched[index] = true;
            var then = previous[index];
            if (then != now)
            {
                Add(then.Covered, i, index);
                Add(now.Covered, i, index);
            }
        }

        for (int i = 0; i < previous.Count && !isWhole; i++)
        {
            if (!matched[i])
                Add(previous[i].Covered, -1, i);
        }

        (previous, current) = (current, previous);
        before.Clear();
        Gather();
    }

    /// <summary>
    /// Finds the graphics that drew exactly as in the frame before and hide something with opaque paint: a change that lies wholly under
    /// one of them, in both frames, shows nothing, as a screen's motions do under a popup that covers them.
    /// </summary>
    private void FindCovers()
    {
        covers.Clear();
        for (int i = 0; i < current.Count && !isWhole; i++)
        {
            if (!current[i].Opaque.IsEmpty && before.TryGetValue(current[i].Graphic, out int index) && previous[index] == current[i])
                covers.Add((i, index, current[i].Opaque));
        }
    }

    /// <summary>
    /// Whether the graphic at this place is the one that was there, or one that came in place of one that went, as a figure's face that
    /// blinks shows one picture for another: a picture of the graphics up to here is then painted again where they changed, and not
    /// lost. The places before it are taken to be in place too.
    /// </summary>
    private bool IsInPlace(int index) =>
        current[index].Graphic == previous[index].Graphic || (!before.ContainsKey(current[index].Graphic) && !matched[index]);

    /// <summary>
    /// Follows the picture of so many graphics from the first into this frame's order: each of them is still drawn, in its order, or
    /// went, or another came in its very place, as a figure's face that blinks shows one picture for another. Where that holds, it
    /// is painted again where they changed or went and those that stay move up in the order over the ones that went, so a speech
    /// bubble that goes from the screen below a popup does not lose the picture. Where one of them moved in the order, or one came in
    /// among them, it is lost.
    /// </summary>
    private void FindHeldAreas(int held)
    {
        heldAreas.Clear();
        Held = 0;
        if (isWhole || held > previous.Count)
            return;

        // How many of this frame's graphics the picture holds; a still, opaque one hides a change only if it is among them. One that
        // came in among them, as a button that comes due on the screen below a popup, is taken in where it lies, as one that changed,
        // while those that came cover a little of the window between them: a board coming in under the cover, twenty graphics over
        // most of the window, would cost more painted in than the picture made anew.
        long budget = (long)(QuietShare * window.Width * window.Height), coming = 0;
        int now = 0;
        for (int then = 0; then < held;)
        {
            if (IsHeldAt(now, then))
                (now, then) = (now + 1, then + 1);
            else if (!matched[then])
                then++;
            else if (IsNewAt(now) && (coming += Pixels(Near(current[now].Covered))) <= budget)
                now++;
            else
                return;
        }

        (Held, now) = (now, 0);
        for (int then = 0; then < held;)
        {
            if (IsHeldAt(now, then))
            {
                if (current[now] != previous[then])
                {
                    AddHeld(previous[then].Covered, now, Held);
                    AddHeld(current[now].Covered, now, Held);
                }

                (now, then) = (now + 1, then + 1);
            }
            else if (!matched[then])
            {
                AddHeld(previous[then].Covered, now, Held);
                then++;
            }
            else
            {
                AddHeld(current[now].Covered, now, Held);
                now++;
            }
        }

        Join(heldAreas);
    }

    /// <summary>Whether the graphic now at this place was not drawn in the frame before.</summary>
    private bool IsNewAt(int now) => now < current.Count && !before.ContainsKey(current[now].Graphic);

    /// <summary>Whether the graphic now at one place is the one that was at another, or came in its place as that one went.</summary>
    private bool IsHeldAt(int now, int then) =>
        now < current.Count
        && (current[now].Graphic == previous[then].Graphic || (!matched[then] && !before.ContainsKey(current[now].Graphic)));

    /// <summary>Adds an area that the graphic at this place covered, unless a still, opaque graphic after it and before the held ones' end hides it.</summary>
    private void AddHeld(SKRectI area, int index, int held)
    {
        area = Near(area);
        if (area.IsEmpty)
            return;

        foreach (var (coverNow, _, opaque) in covers)
        {
            if (coverNow > index && coverNow < held && opaque.Contains(area))
                return;
        }

        heldAreas.Add(area);
    }

    /// <summary>
    /// How many graphics, from the first drawn, drew exactly as in the frame before, or changed only where a still, opaque graphic
    /// among them hides both what they drew and what they draw: the home screen's motions under a popup's card, say. A picture of
    /// them all shows what the window shows.
    /// </summary>
    private int CountSteady()
    {
        if (isWhole)
            return 0;

        int steady = 0, hidden = 0;
        Span<(int Index, int Cover)> hiddenChanges = stackalloc (int, int)[MostHidden];
        for (; steady < current.Count && steady < previous.Count; steady++)
        {
            if (current[steady] == previous[steady])
                continue;

            int cover = HiddenBy(steady);
            if (cover < 0 || hidden == MostHidden)
                break;

            hiddenChanges[hidden++] = (steady, cover);
        }

        // A hidden change counts only while the graphic that hides it is among the steady ones.
        for (bool cut = true; cut;)
        {
            cut = false;
            for (int i = 0; i < hidden; i++)
            {
                if (hiddenChanges[i].Index < steady && hiddenChanges[i].Cover >= steady)
                    (steady, cut) = (hiddenChanges[i].Index, true);
            }
        }

        return steady;
    }

    private int CountStill(int held)
    {
        // Only a picture that lost none of its graphics keeps the order of those after it.
        if (held == 0 || Held != held || Unmoved < held)
            return 0;

        int still = held;
        while (still < Unmoved && current[still] == previous[still])
            still++;
        return still;
    }

    private int CountQuiet()
    {
        long budget = (long)(QuietShare * window.Width * window.Height), changed = 0;
        int quiet = 0;
        for (; quiet < Unmoved; quiet++)
        {
            var (now, then) = (current[quiet], previous[quiet]);
            if (now != then && (changed += Pixels(Near(now.Covered)) + Pixels(Near(then.Covered))) > budget)
                break;
        }

        return Math.Max(quiet, Steady);
    }

    /// <summary>
    /// The place of a still, opaque graphic drawn after the one at this place, in this frame and the one before, that hides all that it
    /// drew then and draws now; -1 if none does, or it moved in the draw order.
    /// </summary>
    private int HiddenBy(int index)
    {
        var (now, then) = (current[index], previous[index]);
        if (now.Graphic != then.Graphic || now.Behind != then.Behind)
            return -1;

        var (shown, shownBefore) = (Near(now.Covered), Near(then.Covered));
        foreach (var (coverNow, coverThen, opaque) in covers)
        {
            if (coverNow > index && coverThen > index && (shown.IsEmpty || opaque.Contains(shown))
                && (shownBefore.IsEmpty || opaque.Contains(shownBefore)))
                return coverNow;
        }

        return -1;
    }

    /// <summary>The pixels that a change in an area touches, smoothing's reach included, inside the window.</summary>
    private SKRectI Near(SKRectI area)
    {
        if (area.IsEmpty)
            return area;

        area.Inflate(Margin, Margin);
        area.Intersect(window);
        return area;
    }

    /// <summary>Adds an area that a graphic covered, at these places in the draw order now and before (-1 where it was not drawn).</summary>
    private void Add(SKRectI area, int now, int then)
    {
        if (area.IsEmpty)
            return;

        area.Inflate(Margin, Margin);
        area.Intersect(window);
        if (area.IsEmpty)
            return;

        foreach (var (coverNow, coverThen, opaque) in covers)
        {
            if (coverNow > now && coverThen > then && opaque.Contains(area))
                return;
        }

        areas.Add(area);
        changes.Add(area);
        exact.Op(area, SKRegionOperation.Union);
    }


    /// <summary>Joins the areas that touch, then the pairs that waste least, until few are left; a large total becomes the window.</summary>
    private void Gather()
    {
        if (isWhole)
        {
            areas.Clear();
            areas.Add(window);
            exact.SetRect(window);
            changes.Clear();
            changes.Add(window);
            ExactPixels = Pixels(window);
            isWhole = false;
            return;
        }

        ExactPixels = UnionPixels();
        Join(areas);
        long pixels = 0;
        foreach (var area in areas)
            pixels += (long)area.Width * area.Height;
        if (pixels > WholeShare * window.Width * window.Height)
        {
            areas.Clear();
            areas.Add(window);
        }
    }

    /// <summary>Joins the areas that touch, then the pairs that waste least, until few are left.</summary>
    private static void Join(List<SKRectI> areas)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < areas.Count; i++)
            {
                for (int j = areas.Count - 1; j > i; j--)
                {
                    if (areas[i].IntersectsWithInclusive(areas[j]))
                    {
                        areas[i] = SKRectI.Union(areas[i], areas[j]);
                        areas.RemoveAt(j);
                        joined = true;
                    }
                }
            }
        }

        if (areas.Count > ManyAreas)
            JoinAll(areas);
        while (areas.Count > MostAreas)
            JoinCheapestPair(areas);
    }

    /// <summary>
    /// The pixels that the changed areas cover between them, counted row band by row band, where a region would need an iterator
    /// object a frame to tell.
    /// </summary>
    private long UnionPixels()
    {
        int count = changes.Count;
        if (edges.Length < 2 * count)
            (edges, lefts, rights) = (new int[4 * count], new int[2 * count], new int[2 * count]);
        for (int i = 0; i < count; i++)
            (edges[2 * i], edges[(2 * i) + 1]) = (changes[i].Top, changes[i].Bottom);
        Array.Sort(edges, 0, 2 * count);

        long pixels = 0;
        for (int edge = 1; edge < 2 * count; edge++)
        {
            int top = edges[edge - 1], bottom = edges[edge];
            if (bottom == top)
                continue;

            int spans = 0;
            for (int i = 0; i < count; i++)
            {
                if (changes[i].Top <= top && changes[i].Bottom >= bottom)
                    (lefts[spans], rights[spans++]) = (changes[i].Left, changes[i].Right);
            }

            Array.Sort(lefts, rights, 0, spans);
            int reached = int.MinValue;
            for (int i = 0; i < spans; i++)
            {
                pixels += (long)(bottom - top) * Math.Max(0, rights[i] - Math.Max(lefts[i], reached));
                reached = Math.Max(reached, rights[i]);
            }
        }

        return pixels;
    }

    private static void JoinAll(List<SKRectI> areas)
    {
        var all = areas[0];
        foreach (var area in areas)
            all = SKRectI.Union(all, area);
        areas.Clear();
        areas.Add(all);
    }

    private static void JoinCheapestPair(List<SKRectI> areas)
    {
        var (first, second, waste) = (0, 1, long.MaxValue);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                var union = SKRectI.Union(areas[i], areas[j]);
                long extra = Pixels(union) - Pixels(areas[i]) - Pixels(areas[j]);
                if (extra < waste)
                    (first, second, waste) = (i, j, extra);
            }
        }

        areas[first] = SKRectI.Union(areas[first], areas[second]);
        areas.RemoveAt(second);
    }

    private static long Pixels(SKRectI area) => (long)area.Width * area.Height;

    /// <param name="Behind">The graphic drawn just before this one, so that a change of order shows as a change.</param>
    /// <param name="Opaque">Window pixels that the graphic certainly covers with opaque paint: what it hides of those before it.</param>
    private readonly record struct Record(Graphic Graphic, Graphic? Behind, int Print, SKRectI Covered, SKRectI Opaque);
}
