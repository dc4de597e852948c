using SkiaSharp;

namespace Quabble.Engine;

/// <summary>Draws the scene on a Skia canvas: the window's, or one in memory.</summary>
public static class Renderer
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly DrawLayers Layers = new();

    /// <summary>The layers that the walks of the frame being painted go through, gathered at its start; else each walk gathers them.</summary>
    private static List<DrawLayers.Layer>? frameLayers;
    private static readonly Painter Painter = new();
    private static readonly SKRoundRect ClipShape = new();
    private static readonly Damage Damage = new();
    private static readonly Underlay Underlay = new();

    /// <summary>The graphics that a walk paints, by their place in the draw order: those from the first to before the last.</summary>
    /// <summary>The region that a walk patching the underlay is clipped to.</summary>
    private static readonly SKRegion Changed = new();

    private static (int First, int End) painted = (0, int.MaxValue);
    private static int graphicIndex;

    /// <summary>
    /// The rectangles that a later walk of the frame is clipped to, if it knows them: it steps over each subtree whose graphics, as the
    /// first walk noted them, cover none of their pixels. A falling bar's frame paints a strip or two of the board, and the walk that
    /// records it set up every other piece only for its drawings to be rejected one by one.
    /// </summary>
    private static IReadOnlyList<SKRectI>? paintedRects;

    /// <summary>The pixels that the graphics noted so far in the subtree that the first walk is in cover.</summary>
    private static SKRectI walkCovered;

    /// <summary>How far beyond the pixels that a graphic is noted to cover its drawing may reach: smoothing's pixel, and the rounding.</summary>
    private const int CoverMargin = 2;

    /// <summary>
    /// Counts the frames walked. A frame's first walk, which notes what changed, leaves on each node how many graphics it had counted
    /// on leaving it (<see cref="Node.Walked"/>); nothing moves in the scene before the frame's last walk.
    /// </summary>
    private static int walkFrame;

    /// <summary>Whether the walk paints the whole picture at once, and so makes every <see cref="OnePicture"/> anew.</summary>
    private static bool paintsWhole;
    private static SKNoDrawCanvas? survey;
    private static float viewScale;

    /// <summary>The window and the canvas's corner in it that the last frame was painted for.</summary>
    private static (Vector2 Window, Vector2 Corner) lastView;
    private static int coverFrames;

    /// <summary>
    /// How many pixels of the pictures of <see cref="OnePicture"/>s that show for the first time too faintly to wait for them, as in a
    /// screen's first frames of fading in, a frame makes; the rest are made in the frames after. Three of the shop's packs' plates,
    /// about a millisecond each on a busy machine.
    /// </summary>
    private const long FaintMaking = 100_000;

    /// <summary>
    /// How many window pixels a part of a panel coming in covers, at least, for its picture to be asked for in the panel's first frame:
    /// each picture asked for is recorded there, on the frame's thread, and the small ones are made in time when the fade first shows
    /// them; a screen's wall, a whole window's picture, was not.
    /// </summary>
    private const float AskedPixels = 65_536;

    /// <summary>The pixels of such pictures that the frame being painted has made.</summary>
    private static long faintMade;

    /// <summary>The panel that is about to fade in or out, and where in the draw order its graphics come in, as the first walk found.</summary>
    private static Node? coming;
    private static int comingAt = int.MaxValue;

    /// <summary>Graphics put in place wholly faded out, whose pictures the next frame asks for (<see cref="AskFor"/>).</summary>
    private static readonly List<Node> asked = [];

    /// <summary>The areas that a patch of the picture below paints when it takes in some that waited hidden.</summary>
    private static readonly List<SKRectI> hiddenPatched = [];

    /// <summary>So many parts at most wait to be asked for: a window that is not drawn for a while asks for none.</summary>
    private const int AskedParts = 16;

    /// <summary>The colour behind everything, which also fills the window beside the canvas.</summary>
    public static Color Backdrop
    {
        get;
        set
        {
            if (field != value)
            {
                Damage.Forget();
                Underlay.Forget();
            }

            field = value;
        }
    } = Color.Hex(0x2B2250);

    /// <summary>
    /// Says that a panel is about to fade in or out over the screen. In the next two frames the underlay is made of the screen below
    /// it, all that stays as it was but for a few small motions, which are then painted again on it where they are: the fade's frames,
    /// which repaint the whole window, put that screen down in one copy. A popup's first frame, in which it is still wholly faded out,
    /// makes it, so that the fade's first visible frame does not make it as well.
    /// </summary>
    /// <param name="panel">
    /// The panel's node. Its graphics come in where the first walk of those frames meets it, wholly faded out as it is: the picture
    /// holds none of what is drawn after that place, as a banner over every popup is, which would otherwise be in the picture made in
    /// the popup's first frame, and lose it in the next, as the dimmer comes in below the banner.
    /// </param>
    public static void ExpectCover(Node? panel = null) => (coverFrames, coming) = (2, panel);

    /// <summary>
    /// Says that a panel has finished fading in and comes to rest: the underlay, made of the screen below it as the panel came, takes
    /// in the panel's still parts after a few painted frames rather than thirty, in which every change on the panel, such as a step of
    /// the waiting wheel's turn, painted the whole panel again over the screen below.
    /// </summary>
    public static void ExpectRest() => Underlay.SettleSoon();

    /// <summary>
    /// A layer that hides the whole window while it shows at full opacity, as the cover between boards does. What is drawn below it
    /// then waits for no picture, nor is it painted on the window's picture: its pictures are made on the painting threads meanwhile,
    /// so that a board put in place under the cover is ready as the cover fades, and no frame under it stops to make them.
    /// </summary>
    public static Node? Curtain { get; set; }

    /// <summary>Set while the walk paints the window's picture itself, not the underlay nor a patch of it.</summary>
    private static bool paintsShown;

    /// <summary>The pixels that the last <see cref="DrawChanges"/> painted: those of the graphics that changed, within its areas.</summary>
    public static long ChangedPixels { get; private set; }

    /// <summary>
    /// The few rectangles that hold what the last <see cref="DrawChanges"/> painted, in the kept picture's pixels from its top left:
    /// what the window is to show again. Pixels between the changes in them are as they were.
    /// </summary>
    public static IReadOnlyList<SKRectI> ChangedAreas => Damage.Areas;

    /// <summary>How many graphics, from the first drawn, the picture that changed areas are painted from holds.</summary>
    internal static int HeldGraphics => Underlay.Count;

    /// <summary>
    /// The window pixels that a length in a node's own units covered in the last frame drawn, along the node's longer axis; zero before
    /// the first frame.
    /// </summary>
    public static float WindowPixels(Node? node, float length)
    {
        var scale = node?.WorldScale ?? Vector2.One;
        return Math.Abs(length) * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) * Screen.PixelsPerUnit * viewScale;
    }

    /// <summary>
    /// The pixels that a length in a node's own units covered in the last frame drawn, counted as on a monitor of at most
    /// <see cref="DisplayLines"/> lines of the same size: in a window taller than that, a pixel of it is several of the window's. A
    /// slow motion stepped by such a pixel moves as finely as it does on a full-HD monitor, where a window pixel's step cannot be
    /// told from a smooth glide, and in a window filling a 3840 × 2160 one steps half as often, each step painting as many pixels.
    /// </summary>
    public static float DisplayPixels(Node? node, float length) =>
        WindowPixels(node, length) * Math.Min(1, DisplayLines / (Screen.Height * Math.Max(viewScale, float.Epsilon)));

    /// <summary>The lines of a full-HD monitor, whose pixels are as fine as a slow motion's step need be.</summary>
    public const float DisplayLines = 1080;

    /// <summary>
    /// Draws the whole screen, fitted into and centred on a surface of the given size in pixels, whose pixels' bytes lie in the
    /// given order (the game's own samplers write them so).
    /// </summary>
    public static void Draw(SKCanvas canvas, int width, int height, SKColorType order = SKColorType.Rgba8888)
    {
        frameLayers = null;
        LayoutGroup.Flush();
        Physics.BeginDraw();
        walkFrame++;
        TurnedPicture.BeginFrame();
        (Painter.Canvas, Painter.WaitsForAll, paintsWhole, Painter.PixelOrder) = (canvas, true, true, order);
        try
        {
            DrawScene(canvas, new Vector2(width, height));

            // A screen that opens brings many new pictures at once. The first pass set all cores to making them; the next shows them.
            while (Raster.AwaitMissed())
                DrawScene(canvas, new Vector2(width, height));
        }
        finally
        {
            paintsWhole = false;
        }

        Physics.EndDraw();
        Raster.Trim();
    }

    /// <summary>
    /// What one graphic draws by itself, unfaded and untinted by what holds it, at a pixel a unit of its node, y down: its node's
    /// rectangle lies <paramref name="border"/> pixels in from the bitmap's edges, with room about it for what the graphic draws
    /// beyond, such as a shadow. For reading a picture's own shape, as the silhouette of a ribbon under its title.
    /// </summary>
    public static SKBitmap DrawAlone(Graphic graphic, int border)
    {
        var rect = graphic.Node.Rect;
        var bitmap = new SKBitmap(new SKImageInfo((int)MathF.Ceiling(rect.Width) + 2 * border, (int)MathF.Ceiling(rect.Height) + 2 * border,
            SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var alone = new Painter { Canvas = canvas };
        do
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateTranslation(border - rect.Min.X, border + rect.Max.Y));
            alone.Begin(graphic, rect, 1, 1, 1);
            graphic.Draw(alone);
        }
        while (Raster.AwaitMissed());

        return bitmap;
    }

    /// <summary>
    /// Brings a picture that <see cref="Draw"/> or this made up to date, repainting only where it changed. Returns false, having
    /// painted nothing, when the frame looks as the last one did. A faint picture that is still being made, as in the first frames of
    /// a screen that fades in, is shown from the frame in which it is ready.
    /// </summary>
    /// <param name="everything">Repaints the whole picture, as when it was lost.</param>
    public static bool DrawChanges(KeptFrame kept, bool everything = false)
    {
        // The picture may be of the canvas's part of a wider window: it is painted as the window is, moved to its corner.
        int width = kept.Width, height = kept.Height;
        var window = new Vector2(kept.Window.Width, kept.Window.Height);
        var corner = new Vector2(kept.Area.Left, kept.Area.Top);
        lastView = (window, corner);
        Raster.PixelOrder = Underlay.ColorType = Painter.PixelOrder = kept.ColorType;
        LayoutGroup.Flush();
        Physics.BeginDraw();
        walkFrame++;
        TurnedPicture.BeginFrame();
        faintMade = 0;

        // The frame's walks, the one that notes and those that paint, go through the same layers: they are gathered once.
        frameLayers = Layers.Collect(Scene.Root);
        if (survey is null || survey.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            survey?.Dispose();
            survey = new SKNoDrawCanvas(width, height);
        }

        // A picture painted whole is painted from the backdrop up; the underlay keeps its pixels for the next, of a size that it checks.
        if (everything)
        {
            Damage.Forget();
            Underlay.Forget();
            Underlay.Fit(width, height);
        }

        // The walk that notes what each graphic draws also asks for its pictures, so the walk that paints finds them ready.
        (Painter.Canvas, Painter.Damage, Painter.WaitsForAll) = (survey, Damage, false);
        do
        {
            Damage.BeginFrame(width, height);
            comingAt = int.MaxValue;
            DrawScene(survey, window, corner);
        }
        while (Raster.AwaitMissed());

        // The small pictures of a picture of many, as the wheel's face and its prizes, are begun first: the face is made as a whole once
        // they are all there, in the first frame that finds them so, and the large parts are waited for only a frame or two later.
        Painter.Damage = null;
        AskAhead(window, corner);
        if (coverFrames == 2 && coming is { } panel)
            AskForPanel(panel, window, corner, AskedPixels);
        foreach (var part in asked)
            AskForPanel(part, window, corner, 0);
        asked.Clear();
        Damage.EndFrame(Underlay.Count);
        Underlay.Hold(Damage.Held);
        ChangedPixels = 0;
        bool isCoverComing = coverFrames > 0;
        coverFrames = Math.Max(coverFrames - 1, 0);
        coming = coverFrames > 0 ? coming : null;

        // The picture made of the screen below a panel that comes or goes holds nothing drawn above the panel.
        int below = isCoverComing ? comingAt : int.MaxValue;
        var (steady, quiet) = (Math.Min(Damage.Steady, below), Math.Min(Damage.Quiet, below));
        if (Damage.Areas.Count == 0)
        {
            // What changed shows nothing, hidden by what lies over the picture below: that picture is brought up to date there when a
            // frame is to show it, or at once when a panel is about to come or go.
            if (isCoverComing)
            {
                Patch(window, corner);
                PaintUnderlay(Underlay.Ahead(steady), width, height, window, corner);
            }
            else
            {
                Underlay.Defer(Damage.HeldAreas);
            }

            frameLayers = null;
            Physics.EndDraw();
            Raster.Trim();
            return false;
        }

        // A picture that is to hold more graphics than it does, those it holds still in their places, is brought up to date where
        // they changed, as at any frame, and the rest are painted on it, rather than made anew of them all. One of them that changes
        // over most of the window, as the loading screen fading out over the home screen, would have it painted again nearly whole in
        // every frame of its fade: it is made anew of the quiet graphics below instead, once, as under a panel that comes or goes.
        bool isOverrun = Underlay.Count > 0 && Pixels(Damage.HeldAreas) * 2 >= (long)width * height;
        // Graphics in their places that changed over most of the window do not keep the picture for being in place.
        int still = isOverrun ? 0 : Math.Min(Damage.Still, below);
        int held = Underlay.Follow(steady, quiet, Damage.IsWhole, isCoverComing || isOverrun, still);
        bool grows = held > Underlay.Count && Underlay.Count > 0;
        if (held > 0 && !grows)
            PaintUnderlay(held, width, height, window, corner);
        else
            Patch(window, corner);

        if (grows)
            PaintUnderlay(held, width, height, window, corner);

        // One walk paints them all: a clip of many rectangles costs Skia's raster little, and each walk of the scene a great deal.
        ChangedPixels = Damage.ExactPixels;
        var canvas = Painter.Canvas = kept.BeginPaint(ChangedPixels);
        (painted, paintedRects) = ((Underlay.Count, int.MaxValue), Damage.ExactRects);
        canvas.Save();
        TurnedPicture.ClipRegion(canvas, Damage.Exact, Damage.ExactRects);
        if (Underlay.Count > 0)
            Underlay.PaintOn(canvas);
        paintsShown = true;
        DrawScene(canvas, window, corner, clear: Underlay.Count == 0);
        paintsShown = false;
        canvas.Restore();
        TurnedPicture.EndRegion();
        (painted, paintedRects) = ((0, int.MaxValue), null);
        frameLayers = null;
        kept.EndPaint(Damage.Areas);

        Physics.EndDraw();
        Raster.Trim();
        return true;
    }

    /// <summary>Paints the graphics that the underlay holds again on it where they changed or went, if any did.</summary>
    private static void Patch(Vector2 window, Vector2 corner)
    {
        var areas = Damage.HeldAreas;
        if (Underlay.HasHidden)
        {
            // With those of the frames before that changed where they were hidden, and that the frame is to show.
            hiddenPatched.Clear();
            hiddenPatched.AddRange(areas);
            Underlay.TakeHidden(hiddenPatched, Damage.Areas);
            areas = hiddenPatched;
        }

        if (areas.Count == 0 || Underlay.BeginPatch(Pixels(areas)) is not { } patched)
            return;

        (Painter.Canvas, painted, paintedRects) = (patched, (0, Underlay.Count), areas);
        patched.Save();
        TurnedPicture.ClipRegion(patched, RegionOf(areas), areas);
        DrawScene(patched, window, corner);
        patched.Restore();
        TurnedPicture.EndRegion();
        Underlay.EndPatch(areas);
        (painted, paintedRects) = ((0, int.MaxValue), null);
    }

    private static SKRegion RegionOf(List<SKRectI> areas)
    {
        Changed.SetEmpty();
        foreach (var area in areas)
            Changed.Op(area, SKRegionOperation.Union);
        return Changed;
    }

    private static long Pixels(List<SKRectI> areas)
    {
        long pixels = 0;
        foreach (var area in areas)
            pixels += (long)area.Width * area.Height;
        return pixels;
    }

    /// <summary>
    /// Paints so many graphics, from the first drawn, into the underlay; none leaves it as it is. Where it is to hold more than it
    /// does, and is up to date, only the graphics after those it holds are painted on it: as a popup comes in over a screen, the
    /// picture grows over two or three frames, and each made anew painted the whole screen again.
    /// </summary>
    private static void PaintUnderlay(int held, int width, int height, Vector2 window, Vector2 corner)
    {
        if (held == 0)
            return;

        int from = Underlay.Count;
        var under = held > from ? Underlay.BeginGrowing(width, height) : null;
        if (under is null)
            (from, under) = (0, Underlay.Begin(width, height));
        if (under is null)
            return;

        (Painter.Canvas, painted) = (under, (from, held));
        DrawScene(under, window, corner, clear: from == 0);
        Underlay.End(held);
        painted = (0, int.MaxValue);
    }

    /// <summary>Sizes the room kept for pictures to a window of this many device pixels, and returns the canvas's own pixels.</summary>
    public static Vector2 FitPicturesTo(int width, int height)
    {
        var canvas = Screen.Size * Screen.ScaleIn(new Vector2(width, height));
        Raster.FitCanvas(canvas);
        return canvas;
    }

    /// <summary>Starts rasterising a large picture that is about to be shown, at its own size in canvas pixels.</summary>
    public static void Prefetch(Sprite? sprite)
    {
        if (sprite is not null && viewScale > 0)
            Raster.Request(sprite, viewScale);
    }

    /// <summary>Starts rasterising a picture that is about to be shown, at this scale of its own size in canvas pixels.</summary>
    public static void Prefetch(Sprite? sprite, float scale)
    {
        if (sprite is not null && viewScale > 0)
            Raster.Request(sprite, scale * viewScale);
    }

    /// <summary>
    /// Asks, in the next frame drawn, for the pictures of a part that is in place at its full size but wholly faded out, as it will
    /// be shown, so that the frame which shows it does not wait while they are made. None is waited for.
    /// </summary>
    public static void AskFor(Node part)
    {
        if (viewScale <= 0)
            return;
        if (asked.Count == AskedParts)
            asked.RemoveAt(0);
        asked.Add(part);
    }

    /// <param name="corner">The window pixel at the top left of the canvas painted on, which may hold only a part of the window.</param>
    /// <param name="clear">Fills the canvas with the backdrop colour first; not over the underlay, which begins with it.</param>
    private static void DrawScene(SKCanvas canvas, Vector2 window, Vector2 corner = default, bool clear = true)
    {
        viewScale = Screen.ScaleIn(window);
        var view = Matrix3x2.CreateScale(viewScale * Screen.PixelsPerUnit) * FlipY * Matrix3x2.CreateTranslation(window / 2 - corner);
        var visible = Rect.Around(window / 2 - corner, Screen.Size * viewScale);

        (graphicIndex, walkCovered) = (0, SKRectI.Empty);
        if (clear)
            canvas.Clear(Backdrop);
        canvas.Save();

        // The clip is in the canvas's pixels, whatever matrix the canvas was left with.
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(visible.Min.X, visible.Min.Y, visible.Max.X, visible.Max.Y));
        var layers = frameLayers ?? Layers.Collect(Scene.Root);
        int hidden = HiddenLayers(layers);
        for (int i = 0; i < layers.Count; i++)
        {
            if (graphicIndex >= painted.End)
                break;

            var layer = layers[i];
            var camera = layer.OnCanvas
                ? Matrix3x2.Identity
                : Matrix3x2.CreateTranslation(-Camera.Position) * Matrix3x2.CreateScale(Camera.Zoom);
            // What the curtain hides shows nothing in the window's picture, so the walk that paints it steps over those layers, past
            // the graphics that the walk that notes counted in them. The underlay still takes them in, for the curtain's fade.
            if (i < hidden && paintsShown && layer.Root.Walked.Frame == walkFrame)
            {
                graphicIndex = Math.Max(graphicIndex, layer.Root.Walked.End);
                continue;
            }

            Painter.ShownAt = i < hidden ? 0 : 1;
            DrawTree(layer.Root, (layer.Root.Parent?.WorldMatrix ?? Matrix3x2.Identity) * camera * view, layer.InheritedOpacity);
        }

        Painter.ShownAt = 1;
        canvas.Restore();
    }

    /// <summary>How many of the frame's layers, from the first, lie below the <see cref="Curtain"/> at full opacity.</summary>
    private static int HiddenLayers(List<DrawLayers.Layer> layers)
    {
        if (Curtain is not { } curtain)
            return 0;

        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Root == curtain)
                return layers[i].InheritedOpacity * curtain.Opacity >= 1 ? i : 0;
        }

        return 0;
    }

    private static void DrawTree(Node node, in Matrix3x2 parentToDevice, float opacity)
    {
        if (node == coming && Painter.Damage == Damage)
            comingAt = Math.Min(comingAt, graphicIndex);

        // A later walk of the frame steps over what lies wholly among the graphics that the underlay holds, or wholly away from what
        // it paints.
        if (node.Walked.Frame == walkFrame && Painter.Damage is null
            && (node.Walked.End <= painted.First || (paintedRects is { } rects && !Crosses(node.Walked.Covered, rects))))
        {
            graphicIndex = node.Walked.End;
            return;
        }

        // The underlay and its patches paint the first graphics alone: the walk ends with the last of them.
        opacity *= node.Opacity;
        if (opacity <= 0 || node.LocalScale.X == 0 || node.LocalScale.Y == 0 || graphicIndex >= painted.End)
            return;

        var toDevice = node.LocalMatrix * parentToDevice;
        bool clipped = false, asOne = false, notes = Painter.Damage == Damage;
        var outside = walkCovered;
        if (notes)
            walkCovered = SKRectI.Empty;

        // Only the components that draw or clip are looked at: the walk leaves a node once it has met them all.
        var components = node.ComponentList;
        for (int i = 0, left = node.DrawingComponents; left > 0 && i < components.Count; i++)
        {
            if (components[i] is not (Graphic or Clip))
                continue;

            left--;
            if (components[i] is Graphic { IsRunning: true, Color.A: > 0 } graphic)
            {
                int index = graphicIndex++;
                if (graphic is OnePicture one)
                {
                    asOne = true;
                    if (Painter.Damage is not null || paintsWhole)
                        Make(one, node, toDevice, opacity * graphic.Color.A);
                }

                if (index < painted.First || index >= painted.End)
                    continue;

                Enter(node, toDevice, opacity * graphic.Color.A, graphic);
                if (Painter.Damage is { } damage)
                {
                    damage.BeginGraphic(graphic);
                    if (!graphic.IsTracked)
                        damage.Untracked();
                }

                Guard.Run(static drawn => drawn.Draw(Painter), graphic);
                if (Painter.Damage?.EndGraphic() is { IsEmpty: false } covered && notes)
                    walkCovered = walkCovered.IsEmpty ? covered : SKRectI.Union(walkCovered, covered);
            }
            else if (!clipped && components[i] is Clip { IsRunning: true } clip)
            {
                clipped = true;
                Enter(node, toDevice, opacity);
                BeginClip(clip);
            }
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count && !asOne && graphicIndex < painted.End; i++)
        {
            if (DrawLayers.IsInParentsLayer(children[i]))
                DrawTree(children[i], toDevice, opacity);
        }

        if (clipped)
        {
            Painter.Canvas.Restore();
            Painter.ShapeClips--;
        }

        if (notes)
        {
            node.Walked = (walkFrame, graphicIndex, walkCovered);
            walkCovered = outside.IsEmpty ? walkCovered : walkCovered.IsEmpty ? outside : SKRectI.Union(outside, walkCovered);
        }
    }

    /// <summary>Whether pixels that graphics cover, with the reach of their drawing beyond them, cross any of these rectangles.</summary>
    private static bool Crosses(SKRectI covered, IReadOnlyList<SKRectI> rects)
    {
        if (covered.IsEmpty)
            return false;

        covered.Inflate(CoverMargin, CoverMargin);
        for (int i = 0; i < rects.Count; i++)
        {
            if (rects[i].IntersectsWith(covered))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Brings the picture of a node's children up to date: they are walked on a canvas of its size that paints nothing, and painted on
    /// it again only if what they draw changed, or always when the whole window is painted, which must come to the same pixels.
    /// </summary>
    private static void Make(OnePicture one, Node node, in Matrix3x2 toDevice, float opacity)
    {
        // A picture first made on another thread is kept once it is done, and waited for once it shows enough to be waited for.
        if (one.IsMaking && !one.TakeMade(wait: paintsWhole || Painter.WaitsAt(opacity)))
            return;

        Enter(node, toDevice, opacity, one);
        float scale = Painter.Resolution;
        if (!paintsWhole && one.IsSettledAt(scale))
            return;

        var (min, max, reach) = ChildrenReach(one, node);
        one.Reach = reach;

        if (min.X >= max.X || min.Y >= max.Y || scale <= 0)
            return;

        // A picture never made that shows too faintly to wait for is made while the frame has time for such: the shop's packs, as it
        // fades in, made all of theirs in its first visible frame, 20 ms of it. Nor is one made before it comes into sight: a
        // list's rows below the fold are made as it scrolls them in. Until it is made, it draws nothing.
        bool isFaintFirst = !one.IsMade && Painter.IsFaint;
        var area = new SKRect(min.X, -max.Y, max.X, -min.Y);
        if ((isFaintFirst && faintMade >= FaintMaking) || (!one.IsMade && !paintsWhole && Painter.Canvas.QuickReject(area)))
            return;

        var (canvas, damage, range, index, seen) = (Painter.Canvas, Painter.Damage, painted, graphicIndex, Painter.ShownAt);
        (painted, Painter.ShownAt) = ((0, int.MaxValue), opacity);
        var survey = one.SurveyFor(area, scale);
        var size = one.Size;
        bool changed = true;
        if (!paintsWhole)
        {
            int missed = Raster.MissedCount;
            (Painter.Canvas, Painter.Damage) = (survey, one.Changes);
            one.Changes.BeginFrame(size.Width, size.Height);
            DrawChildren(node, one.ToPicture);
            one.Changes.EndFrame();

            // A picture that a child still waits for is made once it is there.
            changed = one.Changes.Areas.Count > 0 && Raster.MissedCount == missed;
            one.Settle(one.Changes.Areas.Count == 0 && Raster.MissedCount == missed);
        }

        if (changed)
        {
            (Painter.Canvas, Painter.Damage) = (one.BeginMaking(), null);
            DrawChildren(node, one.ToPicture);

            // A picture never made that first shows too faint to be waited for, as the lucky wheel's face as its popup begins to fade
            // in, is played back on another thread over the fade's first frames, not in the first that shows it.
            if (!one.IsMade && !paintsWhole && !Painter.WaitsAt(opacity))
                one.EndMakingLater();
            else
                one.EndMaking();
        }

        (Painter.Canvas, Painter.Damage, painted, graphicIndex, Painter.ShownAt) = (canvas, damage, range, index, seen);
        if (isFaintFirst)
            faintMade += (long)size.Width * size.Height;
    }

    /// <summary>
    /// Starts making the pictures that the children of a <see cref="OnePicture"/> not yet made will draw, as its popup's first frame,
    /// still wholly faded out, wakes it: the frame in which it first shows then makes it once, of them all, and not again, with the
    /// rest, as each comes in. They are asked for at the size at which it will be made, and not waited for.
    /// </summary>
    private static void AskAhead(Vector2 window, Vector2 corner)
    {
        var unmade = OnePicture.Unmade;
        if (unmade.Count == 0)
            return;

        var (canvas, shown) = (Painter.Canvas, Painter.ShownAt);
        var view = Matrix3x2.CreateScale(viewScale * Screen.PixelsPerUnit) * FlipY * Matrix3x2.CreateTranslation(window / 2 - corner);

        // Each picture's node is entered on the frame's canvas, for its sharpness; the canvas is given back as it was.
        canvas.Save();
        for (int i = unmade.Count - 1; i >= 0; i--)
        {
            var one = unmade[i];
            unmade.RemoveAt(i);
            if (one.IsMade || one.IsMaking || !one.IsRunning)
                continue;

            var node = one.Node;
            Enter(node, node.WorldMatrix * view, 1, one);
            float scale = Painter.Resolution;
            var (min, max, _) = ChildrenReach(one, node);

            if (min.X >= max.X || min.Y >= max.Y || scale <= 0)
                continue;

            (Painter.Canvas, Painter.ShownAt) = (one.SurveyFor(new SKRect(min.X, -max.Y, max.X, -min.Y), scale), 0);
            var (range, index) = (painted, graphicIndex);
            painted = (0, int.MaxValue);
            DrawChildren(node, one.ToPicture);
            (painted, graphicIndex) = (range, index);
            Painter.Canvas = canvas;
        }

        canvas.Restore();
        (Painter.Canvas, Painter.ShownAt) = (canvas, shown);
    }

    /// <summary>
    /// Starts making the large pictures of a panel that is coming in, as its first frame, still wholly faded out, wakes it: they were
    /// asked for by the fade's first visible frame, and the first that shows enough to wait for them, two frames on, waited for those
    /// not made by then (the skins shop's wall, a whole window's picture). Graphics still growing in are asked for at their size at rest,
    /// for which their pictures are made all through the growth: the lucky wheel's rim, first asked for by the fade's first visible
    /// frame, held up its third frame in a window filling a 3840 × 2160 monitor.
    /// </summary>
    /// <param name="leastPixels">The window pixels that a graphic covers, at least, for its picture to be asked for.</param>
    private static void AskForPanel(Node panel, Vector2 window, Vector2 corner, float leastPixels)
    {
        if (!panel.ActiveInHierarchy)
            return;

        var (canvas, shown, range, index) = (Painter.Canvas, Painter.ShownAt, painted, graphicIndex);
        var view = Matrix3x2.CreateScale(viewScale * Screen.PixelsPerUnit) * FlipY * Matrix3x2.CreateTranslation(window / 2 - corner);
        (Painter.ShownAt, painted) = (0, (0, int.MaxValue));
        canvas.Save();
        AskTree(panel, (panel.Parent?.WorldMatrix ?? Matrix3x2.Identity) * view, 1, leastPixels);
        canvas.Restore();
        (Painter.Canvas, Painter.ShownAt, painted, graphicIndex) = (canvas, shown, range, index);
    }

    /// <summary>
    /// Starts making the pictures that a part will draw as it is now, at the size at which the last frame would have shown it, and
    /// waits for none of them: a part that comes in a few frames later, as the home screen's buttons do, then finds them made, where
    /// the frame that first showed it waited for them. Between frames only, as the part's own update has it; unlike
    /// <see cref="AskFor"/>, which waits for the next frame's layout, it serves a part woken only for the moment of the call.
    /// </summary>
    public static void AskForNow(Node part)
    {
        if (survey is null || viewScale <= 0 || !part.ActiveInHierarchy)
            return;

        var (canvas, damage, waits, shown, range, index) = (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, Painter.ShownAt, painted, graphicIndex);
        var view = Matrix3x2.CreateScale(viewScale * Screen.PixelsPerUnit) * FlipY * Matrix3x2.CreateTranslation(lastView.Window / 2 - lastView.Corner);
        (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, Painter.ShownAt, painted) = (survey, null, false, 0, (0, int.MaxValue));
        survey.Save();
        AskTree(part, (part.Parent?.WorldMatrix ?? Matrix3x2.Identity) * view, 1, 0, everyGraphic: true);

        // The pictures of many that it woke are asked for now, as the next frame would: the part may be put away again before it.
        AskAhead(lastView.Window, lastView.Corner);
        survey.Restore();
        (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, Painter.ShownAt, painted, graphicIndex) = (canvas, damage, waits, shown, range, index);
    }

    /// <summary>
    /// Begins a picture of many that was never made, on a thread of the pool, its node woken hidden for the moment of the call, as the
    /// frame that first showed it would: the popup that holds it then finds it made. Its children's pictures are asked for and none is
    /// waited for; until they are all there, nothing is begun. Between frames only, as <see cref="AskForNow"/>.
    /// </summary>
    /// <returns>Whether the picture is made and kept: one being made is kept by the first call that finds it done.</returns>
    public static bool MakeAhead(OnePicture one)
    {
        if (one.IsMaking)
            return one.TakeMade(wait: false);
        if (one.IsMade)
            return true;
        if (survey is null || viewScale <= 0 || !one.IsRunning || one.Node is not { ActiveInHierarchy: true } node)
            return false;

        var (canvas, damage, waits, shown, range, index) = (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, Painter.ShownAt, painted, graphicIndex);
        var view = Matrix3x2.CreateScale(viewScale * Screen.PixelsPerUnit) * FlipY * Matrix3x2.CreateTranslation(lastView.Window / 2 - lastView.Corner);
        (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, painted) = (survey, null, false, (0, int.MaxValue));
        survey.Save();
        Enter(node, node.WorldMatrix * view, 1, one);
        float scale = Painter.Resolution;
        var (min, max, reach) = ChildrenReach(one, node);
        if (min.X < max.X && min.Y < max.Y && scale > 0)
        {
            // The children draw as at full opacity, so that each picture still being made is counted; none of them is waited for.
            one.Reach = reach;
            var changes = one.SurveyFor(new SKRect(min.X, -max.Y, max.X, -min.Y), scale);
            int missed = Raster.MissedCount;
            (Painter.Canvas, Painter.Damage, Painter.ShownAt) = (changes, one.Changes, 1);
            one.Changes.BeginFrame(one.Size.Width, one.Size.Height);
            DrawChildren(node, one.ToPicture);
            one.Changes.EndFrame();
            bool ready = Raster.MissedCount == missed;
            Raster.LetMissedGo(missed);
            if (ready)
            {
                (Painter.Canvas, Painter.Damage) = (one.BeginMaking(), null);
                DrawChildren(node, one.ToPicture);
                one.EndMakingLater();
            }
        }

        survey.Restore();
        (Painter.Canvas, Painter.Damage, Painter.WaitsForAll, Painter.ShownAt, painted, graphicIndex) = (canvas, damage, waits, shown, range, index);
        return false;
    }

    /// <summary>
    /// Walks a panel's parts as the walk that notes would, asking for the pictures of the large graphics that it stepped over as wholly
    /// faded out, or of every graphic, at their size now, on a canvas that paints nothing: none is waited for.
    /// </summary>
    private static void AskTree(Node node, in Matrix3x2 parentToDevice, float opacity, float leastPixels, bool everyGraphic = false)
    {
        opacity *= node.Opacity;
        var scale = node.LocalScale;
        bool growsIn = !everyGraphic && scale.X == scale.Y && scale.X is > 0 and < 1;
        if (scale != Vector2.One && !everyGraphic && !growsIn)
            return;

        // A part growing in, as a popup's window does from 0.7 of its size, is asked for as it will stand at rest: its pictures are
        // made for the sharpness at rest however small it shows on the way, so the frames of its growth take the same ones.
        var local = growsIn ? Matrix3x2.CreateScale(1 / scale.X) * node.LocalMatrix : node.LocalMatrix;
        var toDevice = local * parentToDevice;
        bool clipped = false, asOne = false;
        var components = node.ComponentList;
        for (int i = 0, left = node.DrawingComponents; left > 0 && i < components.Count; i++)
        {
            if (components[i] is not (Graphic or Clip))
                continue;

            left--;
            if (components[i] is Graphic { IsRunning: true, Color.A: > 0 } graphic)
            {
                // The children of one picture are asked for as it is (AskAhead).
                asOne |= graphic is OnePicture;
                if (everyGraphic || (opacity <= 0 && !asOne && Covers(node, toDevice) >= leastPixels))
                {
                    Enter(node, toDevice, 1, graphic);
                    Guard.Run(static drawn => drawn.Draw(Painter), graphic);
                }
            }
            else if (!clipped && components[i] is Clip { IsRunning: true } clip)
            {
                clipped = true;
                Enter(node, toDevice, 1);
                BeginClip(clip);
            }
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count && !asOne; i++)
        {
            if (DrawLayers.IsInParentsLayer(children[i]))
                AskTree(children[i], toDevice, opacity, leastPixels, everyGraphic);
        }

        if (clipped)
        {
            Painter.Canvas.Restore();
            Painter.ShapeClips--;
        }
    }

    /// <summary>How many of the window's pixels a node's rectangle covers.</summary>
    private static float Covers(Node node, in Matrix3x2 toDevice) =>
        node.Rect.Width * node.Rect.Height * Math.Abs(toDevice.GetDeterminant());

    private static void DrawChildren(Node node, in Matrix3x2 toPicture)
    {
        for (int i = 0; i < node.ChildList.Count; i++)
        {
            if (DrawLayers.IsInParentsLayer(node.ChildList[i]))
                DrawTree(node.ChildList[i], toPicture, 1);
        }
    }

    /// <summary>
    /// The box in a picture's node's space that its children's rectangles cover, with the picture's room about them, and how far from
    /// the node's middle that box reaches; empty if they draw nothing.
    /// </summary>
    private static (Vector2 Min, Vector2 Max, float Reach) ChildrenReach(OnePicture one, Node node)
    {
        var (min, max, reach) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        for (int i = 0; i < node.ChildList.Count; i++)
        {
            if (DrawLayers.IsInParentsLayer(node.ChildList[i]))
                Reach(node.ChildList[i], Matrix3x2.Identity, ref min, ref max, ref reach);
        }

        if (one.Room <= 0 || min.X >= max.X || min.Y >= max.Y)
            return (min, max, reach);

        var room = new Vector2(one.Room);
        (min, max) = (min - room, max + room);
        return (min, max, Math.Max(Vector2.Max(Vector2.Abs(min), Vector2.Abs(max)).Length(), reach));
    }

    /// <summary>
    /// Widens a box to the rectangles of a node's drawing graphics and those below it, in the space that a matrix maps its parent to,
    /// and a reach to their farthest corner from that space's origin.
    /// </summary>
    private static void Reach(Node node, in Matrix3x2 parentToSpace, ref Vector2 min, ref Vector2 max, ref float reach)
    {
        if (node.Opacity <= 0 || node.LocalScale.X == 0 || node.LocalScale.Y == 0)
            return;

        var toSpace = node.LocalMatrix * parentToSpace;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true, Color.A: > 0 })
            {
                var (low, high) = (node.Rect.Min, node.Rect.Max);
                foreach (var corner in (ReadOnlySpan<Vector2>)[low, high, new(low.X, high.Y), new(high.X, low.Y)])
                {
                    var at = Vector2.Transform(corner, toSpace);
                    (min, max, reach) = (Vector2.Min(min, at), Vector2.Max(max, at), Math.Max(reach, at.Length()));
                }

                break;
            }
        }

        for (int i = 0; i < node.ChildList.Count; i++)
        {
            if (DrawLayers.IsInParentsLayer(node.ChildList[i]))
                Reach(node.ChildList[i], toSpace, ref min, ref max, ref reach);
        }
    }

    private static void Enter(Node node, in Matrix3x2 toDevice, float opacity, Graphic? graphic = null)
    {
        var matrix = FlipY * toDevice;
        Painter.Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        Painter.Begin(graphic, node.Rect, Math.Min(opacity, 1), MathF.Sqrt(Math.Abs(matrix.GetDeterminant())), viewScale);
    }

    private static void BeginClip(Clip clip)
    {
        Painter.Canvas.Save();
        ClipShape.SetRect(Painter.Bounds, clip.CornerRadius, clip.CornerRadius);
        Painter.Canvas.ClipRoundRect(ClipShape, antialias: clip.CornerRadius > 0);
        Painter.ShapeClips++;
    }
}
