using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// What a <see cref="Graphic"/> draws with. Nothing here allocates once a picture has been seen, but for the column that a plate
/// growing in a popup's window is drawn from in each frame of its growth (see <see cref="RepeatColumn"/>).
/// </summary>
public sealed class Painter
{
    /// <summary>
    /// Below this opacity a picture that is still being made is left out until it is ready, so that a screen fading in does not hold
    /// up its first frames for pictures that can hardly be seen yet.
    /// </summary>
    private const float Faint = 0.35f;

    /// <summary>Colour tweens pass through many tints that never come again, so the filters kept are cleared beyond this many.</summary>
    private const int MostFilters = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    /// <summary>How many of a picture's pixels next to a transparent one smoothing may blend with it, or a shrunk copy average in.</summary>
    private const int SmoothingReach = 2;

    private readonly SKPaint imagePaint = new();
    private readonly SKPaint fillPaint = new();
    private readonly SKPaint sheetPaint = new();
    // Made with all of its room, so that it never grows, which would compile its growing in the frame of a popup that opens. Keyed by
    // a number, not a pair of values, whose table the framework has not compiled ahead, so that the first tint drawn does not compile it.
    private readonly Dictionary<long, SKColorFilter> filters = new(MostFilters + 1);
    private SKCanvas? canvas;
    private SKColorFilter? filter;

    // The filter last sought, and the tint that it was sought for.
    private SKColorFilter? lastFilter;
    private Color lastTint;
    private bool lastGreyscale;

    // The image paint's colour as it was last set, which the walks read for every picture: read from the paint, it is a call into Skia.
    private SKColor paintColor;
    private float paintAlpha = float.NaN;
    // The colour that the filter multiplies a picture by, which the game's own sampler multiplies it by instead.
    private SKColor tinted = SKColors.White;
    private bool shrunk;
    private Graphic? graphic;

    internal Painter() { }

    public SKCanvas Canvas
    {
        get => canvas ?? throw new InvalidOperationException("Nothing is being drawn.");
        internal set => canvas = value;
    }

    /// <summary>While set, what is drawn is also noted there.</summary>
    internal Damage? Damage { get; set; }

    /// <summary>The node's rectangle, y down.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The graphic's alpha times the opacity of its node and of every node above it.</summary>
    public float Opacity { get; private set; }

    /// <summary>Window pixels to one unit of the node when it is at rest: the sharpness that pictures are rasterised for.</summary>
    public float Resolution { get; private set; }

    /// <summary>Whether every picture is waited for, however faint, as a whole picture must; a window's frames need not.</summary>
    internal bool WaitsForAll { get; set; } = true;

    /// <summary>The order of a pixel's bytes in the picture painted on, in which a turned round picture is sampled for it.</summary>
    internal SKColorType PixelOrder { get; set; } = SKColorType.Rgba8888;

    /// <summary>
    /// How many clips of other shapes than the window's rectangles hold what is drawn, as a rounded panel's or a picture cropped in its
    /// own turned space do: the game's own sampler clips only to rectangles, so a turned picture within them is left to Skia.
    /// </summary>
    internal int ShapeClips { get; set; }

    /// <summary>Draws pictures without their colours, until the next graphic.</summary>
    public bool Greyscale { get; set; }

    /// <summary>
    /// The opacity at which what is drawn will show, beyond the painter's own: that of a node whose children are drawn as one picture,
    /// which is faded only once drawn.
    /// </summary>
    internal float ShownAt { get; set; } = 1;

    private bool IsWaiting => WaitsForAll || Opacity * ShownAt >= Faint;

    /// <summary>Whether a picture shown at this opacity is waited for: faint ones, early in a fade, show from the frame they are ready.</summary>
    internal bool WaitsAt(float opacity) => WaitsForAll || opacity >= Faint;

    /// <summary>Whether what is drawn now is too faint to hold its frame for a picture that is not ready.</summary>
    internal bool IsFaint => !IsWaiting;

    /// <summary>Tells the painter of a value that changes the picture without changing what is drawn or where, such as a clip.</summary>
    public void Note(float value) => Damage?.Note(value);

    public void Fill(SKRect area, Color color)
    {
        // The colour is kept as set, where reading it back from the paint is a call into Skia.
        SKColor filled = color.WithAlpha(color.A * Opacity);
        fillPaint.Color = filled;
        Damage?.Note(Canvas, area, null, filled, null);
        if (filled.Alpha == byte.MaxValue)
            Damage?.NoteOpaque(Canvas, area);
        if (Canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
            Canvas.DrawRect(area, fillPaint);
        else
            FillTurned(area, color);
    }

    /// <summary>
    /// A flat colour in a rectangle of one pixel's sides, about which a ring of clear ones: turned onto a rectangle and sampled at the
    /// nearest pixel, it paints the window pixels whose middles lie in the rectangle, as filling it does.
    /// </summary>
    private static readonly SKShader FlatSquare = FlatSquareShader();

    private readonly SKPaint turnedFillPaint = new() { Shader = FlatSquare };

    /// <summary>
    /// Fills a turned rectangle pixel by pixel. Filled as a shape, its edges are walked from its corners; where a clip cuts them, as a
    /// band's or a strip's does, they are walked anew from the cut, and the pixels along an edge there may differ by one from those of
    /// the rectangle drawn uncut. Each pixel sampled from a turned picture depends on nothing but its own place.
    /// </summary>
    private void FillTurned(SKRect area, Color color)
    {
        turnedFillPaint.Color = Color.White.WithAlpha(color.A * Opacity);
        turnedFillPaint.ColorFilter = color.WithAlpha(1) == Color.White ? null : Tint(color.WithAlpha(1));
        Canvas.Save();
        Canvas.Concat(SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left - area.Width, area.Top - area.Height));
        var inSquares = Canvas.TotalMatrix;
        float windowPixel = 1 / MathF.Sqrt(MathF.Abs(inSquares.ScaleX * inSquares.ScaleY - inSquares.SkewX * inSquares.SkewY));

        // Widened by a window pixel, the shape drawn holds every pixel whose middle lies in the rectangle, however a clip cuts it.
        Canvas.DrawRect(new SKRect(1 - windowPixel, 1 - windowPixel, 2 + windowPixel, 2 + windowPixel), turnedFillPaint);
        Canvas.Restore();
    }

    private static SKShader FlatSquareShader()
    {
        using var square = new SKBitmap(new SKImageInfo(3, 3, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
        square.SetPixel(1, 1, SKColors.White);
        using var image = SKImage.FromBitmap(square);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Copied);
    }

    public void DrawSprite(Sprite sprite, SKRect area) => DrawSprite(sprite, area, Color.White);

    public void DrawSprite(Sprite sprite, SKRect area, Color tint) =>
        DrawSprite(sprite, area, tint, Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));

    /// <param name="restScale">The area's size over the sprite's own when at rest, for a picture whose area keeps changing.</param>
    public void DrawSprite(Sprite sprite, SKRect area, Color tint, float restScale)
    {
        if (Canvas.QuickReject(area))
            return;

        // The canvas's matrix, and in the walk that notes its clip's bounds, are read once for the drawing: each read is a call into
        // Skia, and a sprite read them five or six times.
        var matrix = Canvas.TotalMatrix;
        var clip = Damage is null ? default : Canvas.DeviceClipBounds;

        // A picture held at one size for a while is shown from a raster of that size, if there is none already.
        Shown shown = default;
        bool isReady = SteadySize(sprite, area, matrix) is { IsEmpty: false } steady && Raster.OfSize(sprite, steady, IsWaiting, out shown);
        if (!isReady && !Raster.Of(sprite, restScale * Resolution, IsWaiting, out shown))
            return;

        Prepare(tint);
        var (perX, perY) = (area.Width / shown.Whole.Width, area.Height / shown.Whole.Height);
        var opaque = shown.Opaque;
        if (Damage is not null && IsOpaque(ref opaque))
            Damage.NoteOpaque(Canvas, matrix, clip, new SKRect(
                area.Left + opaque.Left * perX, area.Top + opaque.Top * perY, area.Left + opaque.Right * perX, area.Top + opaque.Bottom * perY));

        if (CopyAtOwnSize(shown, area, matrix, clip))
            return;

        // A picture cut to what it paints is drawn where that lies in the whole.
        var bounds = shown.Bounds;
        var drawn = new SKRect(
            area.Left + bounds.Left * perX, area.Top + bounds.Top * perY, area.Left + bounds.Right * perX, area.Top + bounds.Bottom * perY);
        // The walk that notes what is drawn paints nothing, so it does not set up the sampling either.
        if (Damage is not null)
            NoteResampled(shown.Image, drawn, matrix, clip);
        else
            DrawResampled(shown.Image, drawn, matrix, mayBeRound: true);
    }

    /// <summary>
    /// Notes a picture resampled into an area. A round one turned, as rays are, paints only within its circle, which is sampled alone
    /// (see <see cref="DrawResampled"/>): it changes only the square about that, not the turned square's bounds, which at an eighth of
    /// a turn are twice as large. The turn is noted apart, since the square stays where it is as the picture turns in it.
    /// </summary>
    private void NoteResampled(SKImage image, SKRect area, SKMatrix matrix, SKRectI clip)
    {
        if (!Quicker || shrunk || IsUpright(matrix, Math.Max(image.Width, image.Height)) || RoundReach(image) is not (> 0 and var round))
        {
            Damage!.Note(matrix, clip, area, image, paintColor, filter);
            return;
        }

        var inPixels = matrix.PreConcat(SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top));
        var middle = inPixels.MapPoint(image.Width / 2f, image.Height / 2f);
        // Its pixels reach the circle's window pixels, whose edges lie up to a pixel beyond their middles.
        float reach = round * MathF.Max(MathF.Sqrt(inPixels.ScaleX * inPixels.ScaleX + inPixels.SkewY * inPixels.SkewY),
            MathF.Sqrt(inPixels.SkewX * inPixels.SkewX + inPixels.ScaleY * inPixels.ScaleY)) + 1;
        var covered = new SKRect(middle.X - reach, middle.Y - reach, middle.X + reach, middle.Y + reach);
        covered.Intersect(matrix.MapRect(area));
        foreach (float value in (ReadOnlySpan<float>)[matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY])
            Damage!.Note(value);
        Damage!.Note(SKMatrix.Identity, clip, covered, image, paintColor, filter);
    }

    /// <summary>
    /// Draws pixels that were painted for this area, as a sprite's raster is drawn, whose drawing lies within a distance of the node's
    /// middle: however it turns, it covers no more of the window than the square about that circle. A turned picture is sampled only
    /// within the circle, so the clear corners of a round face are not smoothed at every step of its turn.
    /// </summary>
    /// <param name="reach">How far from the middle the rectangles of what was drawn on the picture reach.</param>
    /// <param name="painted">How far from the middle smoothing the picture may give a pixel that is not clear.</param>
    internal void DrawPicture(SKImage image, SKRect area, float reach, float painted)
    {
        if (Canvas.QuickReject(area))
            return;

        Prepare(Color.White);
        var size = new SKSizeI(image.Width, image.Height);
        var matrix = Canvas.TotalMatrix;
        var clip = Damage is null ? default : Canvas.DeviceClipBounds;
        if (CopyAtOwnSize(new Shown(image, size, SKRectI.Create(size), SKRectI.Empty), area, matrix, clip))
            return;

        // A shrunk copy averages pixels from farther off than smoothing does, so it is drawn whole.
        reach = shrunk ? reach : Math.Min(reach, painted);
        if (Damage is not null)
        {
            var middle = matrix.MapPoint(0, 0);
            float across = reach * MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
            var covered = new SKRect(middle.X - across, middle.Y - across, middle.X + across, middle.Y + across);
            covered.Intersect(matrix.MapRect(area));
            foreach (float value in (ReadOnlySpan<float>)[matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY])
                Damage.Note(value);
            Damage.Note(SKMatrix.Identity, clip, covered, image, paintColor, filter);
            return;
        }

        DrawResampled(image, area, matrix, shrunk || reach * reach * MathF.PI >= area.Width * area.Height ? 0 : reach);
    }

    /// <summary>
    /// Resamples a picture into an area. Turned, its edges run across the window's pixels, and which of those pixels they take in may
    /// change with where a clip cuts the picture, as the bands of a large change do: so the area is widened a little past its edges,
    /// where the picture reads as transparent, and the pixels along them come out alike however it is cut.
    /// </summary>
    /// <param name="matrix">The canvas's matrix.</param>
    /// <param name="within">
    /// When above zero, the distance from the node's middle beyond which the picture gives nothing: only the window's pixels whose
    /// middles lie in that circle are sampled.
    /// </param>
    /// <param name="mayBeRound">
    /// The picture may paint only within a circle about its middle, as rays do: turned, it is then sampled only within that circle,
    /// whose pixels come out as they do sampled over the whole square, and the corners, which it gives nothing, are left alone. The
    /// cover's rays are sampled so at every frame of its show, most of the window.
    /// </param>
    private void DrawResampled(SKImage image, SKRect area, SKMatrix matrix, float within = 0, bool mayBeRound = false)
    {
        // Where a panel's pictures are only asked for, on a canvas that paints nothing, the game's own samplers would still sample.
        if (Canvas is SKNoDrawCanvas)
            return;

        var sampling = shrunk ? Shrunk : Smooth;
        if (IsUpright(matrix, Math.Max(image.Width, image.Height)))
        {
            if (!(mayBeRound && filter is not null && TintedUpright(image, area)))
                Canvas.DrawImage(image, area, sampling, imagePaint);
            return;
        }

        // Drawn in the picture's own pixels, the shader of each picture serves every place it is drawn at.
        var (perX, perY) = (area.Width / image.Width, area.Height / image.Height);
        Canvas.Concat(SKMatrix.CreateScaleTranslation(perX, perY, area.Left, area.Top));
        var inPixels = Canvas.TotalMatrix;
        float windowPixel = 1 / MathF.Sqrt(MathF.Abs(inPixels.ScaleX * inPixels.ScaleY - inPixels.SkewX * inPixels.SkewY));
        // A round picture turned whole and opaque is sampled by the game's own sampler; the walk that notes what is drawn paints nothing.
        // In a frame recorded to be played back in bands, as the lucky wheel's growth is, each band samples its own rows of it there.
        var middle = new SKPoint(-area.Left / perX, -area.Top / perY);
        if (within > 0 && Damage is null && !shrunk && filter is null && paintColor.Alpha == byte.MaxValue
            && Discs.GetValue(image, static image => new TurnedDisc(image)).Draw(Canvas, inPixels, middle, within / perX, PixelOrder, imagePaint, inBands: true))
        {
            Canvas.SetMatrix(matrix);
            return;
        }

        // A round picture turned, as the rays over most of the cover that hides a change of board or behind each of the shop's packs, is
        // smoothed and tinted by the game's own sampler and put down with its opacity: Skia ran each of its pixels through a dozen stages.
        if (mayBeRound && Quicker && !shrunk && Damage is null && !Greyscale && RoundReach(image) is > 0 and var disc
            && disc * disc * LeastScale(inPixels) * LeastScale(inPixels) * MathF.PI >= TintedDisc.LeastPixels)
        {
            sheetPaint.Color = paintColor;
            if (TintedDisc.Draw(image, tinted, Canvas, inPixels, new SKPoint(image.Width / 2f, image.Height / 2f), disc, PixelOrder, sheetPaint))
            {
                Canvas.SetMatrix(matrix);
                return;
            }
        }

        var shaders = Turned.GetValue(image, static image => new TurnedShaders(image));
        // Read back from the paint, a shader is looked up by its handle behind a lock that the painting threads share.
        var shader = imagePaint.Shader = shaders.For(shrunk, LeastScale(inPixels));

        // Smoothed, a pixel takes in the picture's pixels less than one of them away, so the clear rows and columns about what it paints
        // give the window nothing, and are left out. A shrunk copy's pixels reach farther.
        float margin = Math.Max(1, 2 * windowPixel) - (shrunk || !Quicker ? 0 : shaders.ClearMargin);
        if (within > 0)
            Canvas.DrawCircle(middle, within / perX, imagePaint);
        else if (Quicker && !shrunk && Damage is null && filter is null && ShapeClips == 0 && shaders.ClearMargin > 0
            && TurnedPicture.For(image, paintColor.Alpha, shader, margin) is { } turned)
            turned.DrawOn(Canvas);
        else if (mayBeRound && Quicker && !shrunk && RoundReach(image) is > 0 and var round)
            Canvas.DrawCircle(image.Width / 2f, image.Height / 2f, round, imagePaint);
        else
            Canvas.DrawRect(new SKRect(-margin, -margin, image.Width + margin, image.Height + margin), imagePaint);
        imagePaint.Shader = null;
        Canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// Draws a round tinted picture shown upright but scaled, as a growing popup's rays are, by the game's own sampler, as one turned
    /// is drawn: Skia ran each of its pixels through the tint's filter beside the smoothing, over the whole square. False, having drawn
    /// nothing, where Skia is to draw it.
    /// </summary>
    private bool TintedUpright(SKImage image, SKRect area)
    {
        if (!Quicker || shrunk || Damage is not null || Greyscale || RoundReach(image) is not (> 0 and var disc))
            return false;

        var matrix = Canvas.TotalMatrix;
        var inPixels = matrix.PreConcat(SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top));
        if (disc * disc * LeastScale(inPixels) * LeastScale(inPixels) * MathF.PI < TintedDisc.LeastPixels)
            return false;

        sheetPaint.Color = imagePaint.Color;
        Canvas.SetMatrix(inPixels);
        bool drawn = TintedDisc.Draw(image, tinted, Canvas, inPixels, new SKPoint(image.Width / 2f, image.Height / 2f), disc, PixelOrder, sheetPaint);
        Canvas.SetMatrix(matrix);
        return drawn;
    }

    private static readonly ConditionalWeakTable<SKImage, TurnedShaders> Turned = new();
    private static readonly ConditionalWeakTable<SKImage, TurnedDisc> Discs = new();
    private static readonly ConditionalWeakTable<SKImage, StrongBox<float>> Reaches = new();

    /// <summary>
    /// How far from a picture's middle, in its pixels, smoothing can give a window pixel anything: past its farthest pixel that is not
    /// clear, by the one pixel that smoothing reaches and a little more. Zero for a picture not in memory, or one whose circle would
    /// not be smaller than its square.
    /// </summary>
    private static float RoundReach(SKImage image) => Reaches.GetValue(image, static image => new(PaintedReach(image))).Value;

    private static float PaintedReach(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != sizeof(uint))
            return 0;

        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int stride = pixels.RowBytes / sizeof(uint);
        float middleX = image.Width / 2f, middleY = image.Height / 2f, farthest = 0;
        for (int y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            // The far corner of the row's first and last painted pixels.
            int last = row.LastIndexOfAnyExcept(0u);
            float down = Math.Max(Math.Abs(y - middleY), Math.Abs(y + 1 - middleY));
            float across = Math.Max(Math.Abs(first - middleX), Math.Abs(last + 1 - middleX));
            farthest = Math.Max(farthest, (across * across) + (down * down));
        }

        // A circle about what it paints is worth sampling only where it is smaller than the square.
        float reach = MathF.Sqrt(farthest) + 2;
        return farthest > 0 && reach * reach * MathF.PI < image.Width * image.Height ? reach : 0;
    }

    /// <summary>Lets go at once of the sheet on which a picture that is about to be let go was sampled turned.</summary>
    internal static void Forget(SKImage picture)
    {
        if (Discs.TryGetValue(picture, out var disc))
        {
            Discs.Remove(picture);
            disc.Dispose();
        }
    }

    /// <summary>
    /// Off, a turned picture is sampled as plainly as it can be: over the whole of its square and a little beyond, and, shrunk, faded
    /// out beyond its edges, and a plate's stretched middle resampled at every pixel. That is how the quicker ways must draw.
    /// </summary>
    internal static bool Quicker { get; set; } = true;

    /// <summary>The smaller of the two scales by which a transform stretches a picture along its axes, in whatever way it turns it.</summary>
    private static float LeastScale(SKMatrix matrix)
    {
        double a = matrix.ScaleX, b = matrix.SkewX, c = matrix.SkewY, d = matrix.ScaleY;
        double sum = a * a + b * b + c * c + d * d, determinant = a * d - b * c;
        return (float)Math.Sqrt(Math.Max(0, (sum - Math.Sqrt(Math.Max(0, sum * sum - 4 * determinant * determinant))) / 2));
    }

    /// <summary>
    /// A picture as a shader that is transparent beyond its edges, made once for each way it is resampled. Where its outermost pixels
    /// are all clear, as those of a picture cut to what it paints are, holding them beyond the edges reads the same, and Skia samples
    /// such a picture on its quicker path, several times as fast as one that it must fade out beyond its edges. A picture that paints
    /// to its edges, as the turning rays behind a prize do, is given a copy with a row of clear pixels about it once, and takes the
    /// quicker path too. A shrunk copy is sampled from one of the picture's halvings, each pixel of which averages two or three of
    /// the one before along each side: a halving's outermost pixels are clear where enough of the picture's are, and it is then held
    /// beyond its edges too.
    /// </summary>
    private sealed class TurnedShaders(SKImage image)
    {
        /// <summary>No halving deeper than the second need be told to have clear edges: that takes seven clear pixels.</summary>
        private const int MostMargin = 7;

        private SKShader? smooth, shrunk, shrunkHeld;
        private SKImage? bordered;
        private int margin = -1;

        /// <summary>How many of the outermost rows and columns of the picture are clear on every side, up to seven.</summary>
        public int ClearMargin => margin >= 0 ? margin : margin = ClearRings(image);

        /// <param name="leastScale">For a shrunk copy, the smaller of the scales at which the picture's pixels are drawn.</param>
        public SKShader For(bool isShrunk, float leastScale) => !isShrunk
            ? smooth ??= Smoothed()
            : HalvingHasClearEdges(leastScale)
                ? shrunkHeld ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Shrunk)
                : shrunk ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Shrunk);

        /// <summary>
        /// Whether the halving that Skia samples a picture shown at this scale from has clear edges. It takes the kth halving for a
        /// scale from 2^-(k+1) to 2^-k (the picture itself above a half), whose outermost pixels average the picture's 2^(k+1) - 1
        /// outermost at most. A scale close to the next halving's is left to the slower path, which needs no clear edges.
        /// </summary>
        private bool HalvingHasClearEdges(float leastScale)
        {
            int halving = BitOperations.Log2((uint)ClearMargin + 1) - 1;
            return Quicker && halving >= 0 && leastScale > 1.02f / (2 << halving);
        }

        private SKShader Smoothed()
        {
            if (ClearMargin > 0)
                return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);

            // The copy's first pixel lies one before the picture's, so the shader reads in the picture's own pixels.
            bordered = WithClearBorder(image);
            return bordered?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateTranslation(-1, -1))
                ?? image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);
        }

        private static SKImage? WithClearBorder(SKImage image)
        {
            // An opaque picture, as a backdrop is, has a clear border now.
            var info = new SKImageInfo(image.Width + 2, image.Height + 2, image.ColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            if (surface is null)
                return null;

            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(image, 1, 1, Copied);
            return surface.Snapshot();
        }

        private static int ClearRings(SKImage image)
        {
            using var pixmap = image.PeekPixels();
            if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint) || pixmap.Width < 2 || pixmap.Height < 2)
                return 0;

            var all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
            int stride = pixmap.RowBytes / sizeof(uint), width = pixmap.Width, height = pixmap.Height;
            int most = Math.Min(MostMargin, (Math.Min(width, height) - 1) / 2);
            for (int ring = 0; ring < most; ring++)
            {
                int top = ring, bottom = height - 1 - ring, inner = width - 2 * ring;
                if (all.Slice(top * stride + ring, inner).ContainsAnyExcept(0u) || all.Slice(bottom * stride + ring, inner).ContainsAnyExcept(0u))
                    return ring;

                for (int y = top + 1; y < bottom; y++)
                {
                    if (all[y * stride + ring] != 0 || all[y * stride + width - 1 - ring] != 0)
                        return ring;
                }
            }

            return most;
        }
    }

    /// <summary>Stretches the middle of a picture and keeps its border, which shrinks only when the area is too small for it.</summary>
    /// <param name="evenMiddle">
    /// Says that the middle cut is the same all along its width, as a plate's is: where the picture is shown at its own pixels but for
    /// the middle's width, it is then copied, the middle repeated, instead of resampled.
    /// </param>
    public void DrawSliced(Sprite sprite, SKRect area, Insets border, Color tint, float borderScale = 1, bool evenMiddle = false)
    {
        if (Canvas.QuickReject(area) || !Raster.Of(sprite, borderScale * Resolution, IsWaiting, out var shown, cut: false))
            return;

        var (image, opaque) = (shown.Image, shown.Opaque);
        Prepare(tint);
        Damage?.Note(Canvas, area, image, paintColor, filter);
        Damage?.Note(borderScale);
        Span<(float From, float To)> columns = stackalloc (float, float)[4], rows = stackalloc (float, float)[4];
        Cut(columns, sprite.Size.X, image.Width, area.Left, area.Right, border.Left, border.Right, borderScale);
        Cut(rows, sprite.Size.Y, image.Height, area.Top, area.Bottom, border.Top, border.Bottom, borderScale);
        if (!evenMiddle || !CopySliced(image, columns, rows))
        {
            for (int cell = 0; cell < 9; cell++)
            {
                var (y, x) = Math.DivRem(cell, 3);
                var to = new SKRect(columns[x].To, rows[y].To, columns[x + 1].To, rows[y + 1].To);
                var from = new SKRect(columns[x].From, rows[y].From, columns[x + 1].From, rows[y + 1].From);
                if (to.Width > 0 && to.Height > 0 && !(evenMiddle && x == 1 && RepeatColumn(image, from, to)))
                    Canvas.DrawImage(image, from, to, Smooth, imagePaint);
            }
        }

        // The middle cell, stretched, hides what lies under it where it is cut from the picture's opaque pixels.
        if (Damage is not null && IsOpaque(ref opaque))
        {
            var middle = SKRect.Intersect(opaque, new SKRect(columns[1].From, rows[1].From, columns[2].From, rows[2].From));
            if (!middle.IsEmpty)
                Damage.NoteOpaque(Canvas, new SKRect(Along(columns, middle.Left), Along(rows, middle.Top), Along(columns, middle.Right), Along(rows, middle.Bottom)));
        }
    }

    /// <summary>
    /// Copies a sliced picture that is shown upright at its own pixels but for its middle's width to whole pixels of the canvas, its even
    /// middle repeated by the nearest pixel, which shows as smoothing would; false, having drawn nothing, if it is shown otherwise.
    /// </summary>
    private bool CopySliced(SKImage image, Span<(float From, float To)> columns, Span<(float From, float To)> rows)
    {
        var matrix = Canvas.TotalMatrix;
        if (!IsUpright(matrix, Math.Max(image.Width, image.Height)) || matrix.ScaleX < 0 || matrix.ScaleY < 0)
            return false;

        Span<float> across = stackalloc float[4], down = stackalloc float[4];
        if (!Snap(across, columns, matrix.ScaleX, matrix.TransX, stretches: true) || !Snap(down, rows, matrix.ScaleY, matrix.TransY, stretches: false))
            return false;

        Canvas.ResetMatrix();
        for (int cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var to = new SKRect(across[x], down[y], across[x + 1], down[y + 1]);
            if (to.Width > 0 && to.Height > 0)
                Canvas.DrawImage(
                    image, new SKRect(columns[x].From, rows[y].From, columns[x + 1].From, rows[y + 1].From), to, Copied, imagePaint);
        }

        Canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>The fewest window pixels of a plate's middle that are drawn from one column of them, not resampled at every pixel.</summary>
    private const float LeastRepeatedPixels = 150_000;

    /// <summary>
    /// Draws an even middle cell of a sliced picture shown upright at another scale than its raster's, as a popping window's plates
    /// are while it grows: its columns are all alike, so one column of the window's pixels is resampled from it, with the picture's
    /// tint and opacity, and repeated across the cell. Every pixel of it resampled cost about five times as much, and the plates of
    /// a growing window in a large one are most of what its frames paint. False, having drawn nothing, if it is shown otherwise.
    /// </summary>
    private bool RepeatColumn(SKImage image, SKRect from, SKRect to)
    {
        var matrix = Canvas.TotalMatrix;
        var at = matrix.MapRect(to);
        if (!Quicker || Damage is not null || !IsUpright(matrix, Math.Max(image.Width, image.Height)) || matrix.ScaleX < 0 || matrix.ScaleY < 0)
            return false;

        // A cell shown no wider than its raster's columns, scaled as its height is, is a narrow plate's own middle, whose columns differ.
        // A small one is left to be resampled: making the column costs the frame's own thread what the painting threads would save.
        if (at.Width < 2 * from.Width * at.Height / from.Height || at.Width * at.Height < LeastRepeatedPixels)
            return false;

        // The column is one pixel of the window wide, in the cell's middle, and as tall as the rows that the cell reaches.
        float left = MathF.Floor(at.MidX), top = MathF.Floor(at.Top);
        var column = new SKImageInfo(1, (int)MathF.Ceiling(at.Bottom) - (int)top, image.ColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(column);
        if (surface is null)
            return false;

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(matrix));
        surface.Canvas.DrawImage(image, from, to, Smooth, imagePaint);
        using var resampled = surface.Snapshot();

        // Clipped to the cell, the window's pixels that it covers are those that drawing it resampled would paint.
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(at);
        Canvas.DrawImage(resampled, new SKRect(MathF.Floor(at.Left), top, MathF.Ceiling(at.Right), top + column.Height), Copied);
        Canvas.Restore();
        return true;
    }

    /// <summary>
    /// The four cuts along one axis on whole pixels of the canvas, the border cells each at its own width in the raster, and the middle
    /// too unless it <paramref name="stretches"/>; false if one is shown at another width.
    /// </summary>
    private static bool Snap(Span<float> snapped, Span<(float From, float To)> cuts, float scale, float offset, bool stretches)
    {
        float near = cuts[1].From - cuts[0].From, far = cuts[3].From - cuts[2].From, middle = cuts[2].From - cuts[1].From;
        if (MathF.Abs((cuts[1].To - cuts[0].To) * scale - near) >= 1 || MathF.Abs((cuts[3].To - cuts[2].To) * scale - far) >= 1
            || (!stretches && MathF.Abs((cuts[2].To - cuts[1].To) * scale - middle) >= 1))
            return false;

        snapped[0] = MathF.Round(cuts[0].To * scale + offset);
        snapped[3] = stretches ? MathF.Round(cuts[3].To * scale + offset) : snapped[0] + near + middle + far;
        (snapped[1], snapped[2]) = (snapped[0] + near, snapped[3] - far);
        return snapped[2] >= snapped[1];
    }

    /// <summary>Where a place in the middle cut of a sliced picture's raster is drawn.</summary>
    private static float Along(Span<(float From, float To)> cuts, float from) =>
        cuts[1].To + (from - cuts[1].From) * (cuts[2].To - cuts[1].To) / Math.Max(cuts[2].From - cuts[1].From, float.Epsilon);

    /// <summary>
    /// Narrows a picture's opaque pixels by the reach of smoothing, or a shrunk copy's averaging, from the transparent ones; false if it
    /// has none, or is drawn translucent.
    /// </summary>
    private bool IsOpaque(ref SKRectI opaque)
    {
        opaque.Inflate(-SmoothingReach, -SmoothingReach);
        return opaque.Width > 0 && opaque.Height > 0 && paintColor.Alpha == byte.MaxValue;
    }

    /// <summary>
    /// Copies a picture that is shown neither turned nor scaled away from its own pixels, at whole pixels of the canvas, where
    /// resampling it would cost several times as much and blur it a little. False if it is shown otherwise.
    /// </summary>
    /// <param name="matrix">The canvas's matrix.</param>
    /// <param name="clip">The bounds of the canvas's clip, in the walk that notes what is drawn.</param>
    private bool CopyAtOwnSize(Shown shown, SKRect area, SKMatrix matrix, SKRectI clip)
    {
        var (whole, bounds) = (shown.Whole, shown.Bounds);
        if (!IsUpright(matrix, Math.Max(whole.Width, whole.Height)))
            return false;

        var at = matrix.MapRect(area);
        if (MathF.Abs(at.Width - whole.Width) >= 1 || MathF.Abs(at.Height - whole.Height) >= 1)
            return false;

        // A mirrored picture, as a path's tiles are on alternate sides, is copied pixel for pixel from its far edge.
        var copy = SKRect.Create(MathF.Round(at.Left), MathF.Round(at.Top), whole.Width, whole.Height);
        var copied = SKMatrix.CreateScaleTranslation(
            MathF.Sign(matrix.ScaleX), MathF.Sign(matrix.ScaleY), matrix.ScaleX > 0 ? copy.Left : copy.Right,
            matrix.ScaleY > 0 ? copy.Top : copy.Bottom);

        // The walk that notes what is drawn notes it through the matrix it would set.
        if (Damage is not null)
        {
            Damage.Note(copied, clip, SKRect.Create(bounds.Left, bounds.Top, bounds.Width, bounds.Height), shown.Image, paintColor, filter);
            return true;
        }

        Canvas.SetMatrix(copied);
        Canvas.DrawImage(shown.Image, bounds.Left, bounds.Top, Copied, imagePaint);
        Canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>
    /// Whether a transform does not turn a picture of this many pixels across, though it may mirror it. A turn that the arithmetic of
    /// a parent's angle left behind, which moves no corner by a visible part of a pixel, counts as none.
    /// </summary>
    private static bool IsUpright(SKMatrix matrix, int pixels) =>
        MathF.Abs(matrix.SkewX) * pixels < Unturned && MathF.Abs(matrix.SkewY) * pixels < Unturned && matrix.Persp0 == 0
        && matrix.Persp1 == 0 && matrix.Persp2 == 1 && matrix.ScaleX != 0 && matrix.ScaleY != 0;

    /// <summary>
    /// A picture that has shown at one size for this many drawings, away from the pixels of its raster, gets a raster of that size,
    /// which is copied and no longer resampled at every frame: a part of a figure drawn smaller than its sheet, say.
    /// </summary>
    private const int SteadyDrawings = 60;

    /// <summary>So many drawings before it gets that raster, it is begun on the painting threads (<see cref="Raster.MakeAhead"/>).</summary>
    private const int AheadDrawings = 10;

    /// <summary>Of a pixel: a turn that moves a picture's far corner by less is not seen, so it is copied upright.</summary>
    private const float Unturned = 1 / 32f;

    /// <summary>
    /// The size in window pixels at which the graphic being drawn has shown its one picture for a while, upright; none while that
    /// size keeps changing, or the picture turns. Shortly before, its raster of that size is begun.
    /// </summary>
    private SKSize SteadySize(Sprite sprite, SKRect area, SKMatrix matrix)
    {
        var shown = matrix.MapRect(area);
        var size = new SKSizeI((int)MathF.Round(shown.Width), (int)MathF.Round(shown.Height));
        if (graphic is not { } drawn || size.Width < 1 || size.Height < 1 || !IsUpright(matrix, Math.Max(size.Width, size.Height)))
            return SKSize.Empty;

        if (size != drawn.SteadySize)
            (drawn.SteadySize, drawn.SteadySince) = (size, Raster.Drawing);
        int held = Raster.Drawing - drawn.SteadySince;
        if (held >= SteadyDrawings - AheadDrawings && held < SteadyDrawings)
            Raster.MakeAhead(sprite, shown.Size);
        return held >= SteadyDrawings ? shown.Size : SKSize.Empty;
    }

    internal void Begin(Graphic? drawn, Rect rect, float opacity, float deviceScale, float viewScale)
    {
        graphic = drawn;
        Bounds = new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
        (Opacity, Greyscale) = (opacity, false);

        // A node measures in canvas pixels or in world units. Rasterising for that, and not for the scale of the moment, keeps a
        // pop-in from making a raster a frame; only what is clearly enlarged gets a finer one.
        float atRest = deviceScale > 5 * viewScale ? viewScale * Screen.PixelsPerUnit : viewScale;
        Resolution = deviceScale > 1.3f * atRest ? atRest * MathF.Ceiling(2 * deviceScale / atRest) / 2 : atRest;
        shrunk = deviceScale < 0.45f * atRest;
    }

    /// <summary>The four cuts along one axis of a sliced picture: where each lies in the raster, and where it is drawn.</summary>
    private static void Cut(
        Span<(float From, float To)> cuts, float size, int pixels, float min, float max, float near, float far, float scale)
    {
        scale = Math.Min(scale, (max - min) / Math.Max(near + far, float.Epsilon));
        cuts[0] = (0, min);
        cuts[1] = (near * pixels / size, min + near * scale);
        cuts[2] = (pixels - far * pixels / size, max - far * scale);
        cuts[3] = (pixels, max);
    }

    private void Prepare(Color tint)
    {
        // Most pictures are drawn at full opacity: the paint's colour, converted and set through Skia, is set again only when it changes.
        float alpha = tint.A * Opacity;
        if (alpha != paintAlpha)
        {
            (paintAlpha, paintColor) = (alpha, Color.White.WithAlpha(alpha));
            imagePaint.Color = paintColor;
        }
        tinted = tint.WithAlpha(1);
        var wanted = FilterFor(tint.WithAlpha(1));
        if (wanted != filter)
            imagePaint.ColorFilter = filter = wanted;
    }

    private SKColorFilter? FilterFor(Color tint) => tint == Color.White && !Greyscale ? null : Filter(tint, Greyscale);

    /// <summary>The filter that tints a picture, whether or not pictures are drawn without their colours.</summary>
    private SKColorFilter Tint(Color tint) => Filter(tint, false);

    private SKColorFilter Filter(Color tint, bool greyscale)
    {
        // A particle's tint is the same at every drawing: its key, a colour converted through Skia, is not sought again.
        if (lastFilter is { } last && tint == lastTint && greyscale == lastGreyscale)
            return last;

        long key = (long)(uint)(SKColor)tint << 1 | (greyscale ? 1L : 0L);
        if (!filters.TryGetValue(key, out var known))
        {
            if (filters.Count > MostFilters)
                filters.Clear();
            known = filters[key] = greyscale ? GreyFilter(tint) : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        (lastFilter, lastTint, lastGreyscale) = (known, tint, greyscale);
        return known;
    }

    private static SKColorFilter GreyFilter(Color tint) => SKColorFilter.CreateColorMatrix(
    [
        0.3f * tint.R, 0.59f * tint.R, 0.11f * tint.R, 0, 0,
        0.3f * tint.G, 0.59f * tint.G, 0.11f * tint.G, 0, 0,
        0.3f * tint.B, 0.59f * tint.B, 0.11f * tint.B, 0, 0,
        0, 0, 0, 1, 0,
    ]);
}
