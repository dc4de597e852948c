using System.Runtime.InteropServices;
using Quabble.Gameplay;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>
/// The window's picture, kept in memory between frames and painted there by Skia, of which each frame puts the changed parts on the
/// window: through an image shared with the X server where OpenGL paints in software (<see cref="SharedImage"/>), else through a
/// texture. The system's OpenGL only copies pixels: it compiles no programs and keeps no pictures of its own. The picture, the image
/// and the texture hold only the canvas's part of the window; the window beside it shows the backdrop's colour.
/// </summary>
internal sealed partial class WindowSurface : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Shown in parts, a window that another one covered for a moment would keep the marks of it where nothing changes. So each frame
    /// shown in parts shows one strip of the whole window as well, the next one down each time, and the whole is shown again over so
    /// many frames: no one frame pays for showing all of it.
    /// </summary>
    private const int StripsToTheWindow = 60;

    /// <summary>
    /// A window that the system has not put on screen yet loses what it is shown, so its first frames are shown whole, changed or not.
    /// </summary>
    private const int FirstWholeFrames = 60;

    /// <summary>
    /// The pixels that one more show of a part of the window costs about as much as, in the driver's finishing and the display's
    /// answer: two areas that a rectangle holds with fewer pixels than this to spare are shown as that rectangle.
    /// </summary>
    private const long ShowPixels = 64 * 1024;

    private readonly Task parsing = SvgFile.ParseAhead(except: BarShape.Folder);
    private readonly RegionCopy? regions = RegionCopy.ForCurrentWindow();
    private readonly SKRectI[] wholeArea = new SKRectI[1];

    /// <summary>The areas that a frame shown in parts shows: its changed areas, as few as cost little more, and the strip.</summary>
    private readonly SKRectI[] shown = new SKRectI[16];
    private SharedImage? shared;
    private bool hasLookedForShared;
    private bool hasLetGoOfTheCompiler;
    private SKSizeI size;
    private Quabble.Engine.Color sides;
    private int nextStrip;
    private int sinceNew;
    private bool wasRefused;

    /// <summary>The picture as it stands, top row first, kept between frames so that only what changes in it is painted again.</summary>
    private KeptFrame? kept;

    /// <summary>A texture that holds what the window shows of the kept picture, and a framebuffer to copy it from.</summary>
    private (uint Texture, uint Framebuffer) store;

    /// <summary>Whether the art is parsed, which is well within the loading screen's time.</summary>
    public bool IsWarm => parsing.IsCompleted;

    /// <summary>Shows the kept picture again at the next frame, for a window that the system may have drawn over.</summary>
    public bool RepaintRequested { get; set; }

    /// <summary>The window's size in device pixels.</summary>
    public static SKSizeI Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Paints what changed in the scene and puts the picture on screen; a frame that changed nothing shows nothing.</summary>
    /// <param name="everything">Paints the whole picture, as the benchmark's floor does; it is shown as any change is.</param>
    /// <returns>Whether a picture was shown.</returns>
    public bool Present(bool everything = false)
    {
        // The picture is painted again only once the display has shown what it was given of it. Should the display have refused
        // the shared image, OpenGL shows a new picture from now on.
        shared?.Wait();
        if (SharedImage.IsRefused && shared is not null)
        {
            Release();
            shared.Dispose();
            shared = null;
        }

        bool isNew = kept is null || size != Size;
        if (isNew)
        {
            Release();
            size = Size;
            FitShared();
            sinceNew = 0;
            Renderer.FitPicturesTo(size.Width, size.Height);
        }

        // A refused copy left its area out of date.
        if (RegionCopy.IsRefused && !wasRefused)
            (RepaintRequested, wasRefused) = (true, true);

        // The window beside the canvas shows the backdrop's colour, cleared only when the whole window is shown.
        RepaintRequested |= sides != Renderer.Backdrop;

        NativeHeap.TrimNowAndThen();
        bool changed = Renderer.DrawChanges(kept!, everything || isNew);
        RepaintRequested |= ++sinceNew <= FirstWholeFrames;
        if (sinceNew == FirstWholeFrames && shared is not null && !hasLetGoOfTheCompiler)
        {
            SoftwareRaster.LetGoOfTheCompiler();
            hasLetGoOfTheCompiler = true;
        }

        if (!changed && !RepaintRequested)
            return false;

        // A picture painted whole changed in all of the canvas's part of the window, and is shown as any other change is.
        bool isWhole = isNew || RepaintRequested;
        bool inParts = regions is not null && !wasRefused && !isWhole;
        RepaintRequested = false;
        var whole = wholeArea[0] = new SKRectI(0, 0, kept!.Width, kept.Height);
        var areas = everything || isNew ? wholeArea : Renderer.ChangedAreas;
        if (shared is not null)
        {
            ShowShared(areas, isWhole);
            return true;
        }

        for (int i = 0; i < areas.Count; i++)
            Upload(areas[i]);

        if (inParts)
        {
            // Each show makes the driver finish what it was given, so every copy is given first.
            var renewed = NextStrip();
            int count = Join(areas, renewed, out bool hasStrip);
            for (int i = 0; i < count; i++)
                Copy(shown[i]);
            if (!hasStrip)
                Renew(renewed);
            for (int i = 0; i < count; i++)
                regions!.Show(InWindow(shown[i]), size.Height);
            if (!hasStrip)
                regions!.Show(renewed, size.Height);
        }
        else
        {
            ClearSides();
            Copy(whole);
            Raylib.SwapScreenBuffer();
        }

        return true;
    }

    public void Dispose()
    {
        Release();
        shared?.Dispose();
    }

    /// <summary>
    /// Makes the shared image of the kept picture's size, looking for the display's once; where there is none, or the display refuses
    /// it, makes the texture instead.
    /// </summary>
    private void FitShared()
    {
        var area = KeptFrame.CanvasArea(size.Width, size.Height);
        if (!hasLookedForShared)
            (shared, hasLookedForShared) = (SharedImage.ForCurrentWindow(), true);
        if (shared?.Fit(area.Width, area.Height) == false)
        {
            shared.Dispose();
            shared = null;
        }

        if (shared is not null)
        {
            kept = new KeptFrame(size.Width, size.Height, area, SharedImage.ColorType, shared.Pixels, shared.RowBytes);
            return;
        }

        kept = new KeptFrame(size.Width, size.Height, area);
        if (store.Texture == 0)
            store = Store(new SKSizeI(kept.Width, kept.Height));
    }

    /// <summary>
    /// Shows the changed areas through the shared image, with the next strip of the whole window, or the whole window: the backdrop's
    /// colour beside the canvas and the picture over it.
    /// </summary>
    private void ShowShared(IReadOnlyList<SKRectI> areas, bool isWhole)
    {
        if (isWhole)
        {
            sides = Renderer.Backdrop;
            FillSides(new SKRectI(0, 0, size.Width, size.Height));
            shared!.Put(new SKRectI(0, 0, kept!.Width, kept.Height), kept.Area.Location);
            shared.Flush();
            return;
        }

        for (int i = 0; i < areas.Count; i++)
            shared!.Put(areas[i], kept!.Area.Location);

        var strip = NextStrip();
        FillSides(strip);
        var inPicture = SKRectI.Intersect(strip, kept!.Area);
        if (!inPicture.IsEmpty)
        {
            inPicture.Offset(-kept.Area.Left, -kept.Area.Top);
            shared!.Put(inPicture, kept.Area.Location);
        }

        shared!.Flush();
    }

    /// <summary>Fills what lies beside the canvas in an area of the window with the backdrop's colour.</summary>
    private void FillSides(SKRectI within)
    {
        var canvas = kept!.Area;
        Span<SKRectI> beside =
        [
            new(0, 0, canvas.Left, size.Height), new(canvas.Right, 0, size.Width, size.Height),
            new(canvas.Left, 0, canvas.Right, canvas.Top), new(canvas.Left, canvas.Bottom, canvas.Right, size.Height),
        ];
        foreach (var side in beside)
        {
            var part = SKRectI.Intersect(side, within);
            if (!part.IsEmpty)
                shared!.Fill(part, sides);
        }
    }

    /// <summary>Copies a rectangle of the read framebuffer to the draw framebuffer; the corners are given as x0, y0, x1, y1.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask);

    private static unsafe (uint Texture, uint Framebuffer) Store(SKSizeI size)
    {
        uint texture = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = texture == 0 ? 0 : Rlgl.LoadFramebuffer();
        if (framebuffer != 0)
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer))
            return (texture, framebuffer);

        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0)
            Rlgl.UnloadTexture(texture);
        throw new WindowException("The graphics driver's OpenGL cannot hold the window's picture.");
    }

    private void Release()
    {
        shared?.Wait();
        kept?.Dispose();
        if (store.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(store.Framebuffer);
        if (store.Texture != 0)
            Rlgl.UnloadTexture(store.Texture);
        (kept, store) = (null, default);
    }

    /// <summary>
    /// Puts an area of the kept picture in the texture. Where OpenGL can be told how long the picture's rows are, only the area's own
    /// pixels travel; elsewhere the whole rows that it spans, which lie together in memory.
    /// </summary>
    private unsafe void Upload(SKRectI area)
    {
        byte* rows = (byte*)kept!.Pixels + ((long)area.Top * kept.RowBytes);
        if (!RowLength.Set(kept.RowBytes / sizeof(uint)))
        {
            Rlgl.UpdateTexture(store.Texture, 0, area.Top, kept.Width, area.Height, PixelFormat.UncompressedR8G8B8A8, rows);
            return;
        }

        Rlgl.UpdateTexture(store.Texture, area.Left, area.Top, area.Width, area.Height, PixelFormat.UncompressedR8G8B8A8,
            rows + (area.Left * sizeof(uint)));
        RowLength.Set(0);
    }

    /// <summary>
    /// Gathers the areas to show into <see cref="shown"/>, those close together as one: each show waits for the driver to finish and
    /// for the display to take the pixels, which costs as much as a great many pixels more. The strip joins them where it lies in the
    /// picture across the window's whole width, as in a window that the canvas fills; then it needs no show of its own.
    /// </summary>
    /// <returns>How many areas to copy and show, in the kept picture's pixels.</returns>
    private int Join(IReadOnlyList<SKRectI> areas, SKRectI strip, out bool hasStrip)
    {
        int count = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            if (count < shown.Length - 1)
                shown[count++] = areas[i];
            else
                shown[count - 1] = SKRectI.Union(shown[count - 1], areas[i]);
        }

        var inPicture = SKRectI.Intersect(strip, kept!.Area);
        inPicture.Offset(-kept.Area.Left, -kept.Area.Top);
        hasStrip = inPicture.Width == strip.Width && inPicture.Height == strip.Height;
        if (hasStrip)
            shown[count++] = inPicture;

        // Any two whose joined rectangle adds few pixels to theirs are joined, until no such two are left.
        for (bool joined = true; joined && count > 1;)
        {
            joined = false;
            for (int a = 0; a < count - 1 && !joined; a++)
            {
                for (int b = a + 1; b < count && !joined; b++)
                {
                    var both = SKRectI.Union(shown[a], shown[b]);
                    if (Pixels(both) - Pixels(shown[a]) - Pixels(shown[b]) + Pixels(SKRectI.Intersect(shown[a], shown[b])) > ShowPixels)
                        continue;
                    (shown[a], shown[b], joined) = (both, shown[--count], true);
                }
            }
        }

        return count;

        static long Pixels(SKRectI area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;
    }

    /// <summary>The strip of the window that this frame shows beside its changes, in window pixels from the window's top left.</summary>
    private SKRectI NextStrip()
    {
        int rows = (size.Height + StripsToTheWindow - 1) / StripsToTheWindow;
        int top = nextStrip * rows;
        nextStrip = top + rows >= size.Height ? 0 : nextStrip + 1;
        return new SKRectI(0, top, size.Width, Math.Min(top + rows, size.Height));
    }

    /// <summary>
    /// Puts a strip of the window in the back buffer again, the backdrop's colour beside the canvas and the picture over it, since
    /// whatever the driver kept there since the whole window was last shown is not to be relied on.
    /// </summary>
    private void Renew(SKRectI strip)
    {
        if (kept!.Area.Size != size)
        {
            var colour = SKPMColor.PreMultiply(sides);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(strip.Left, size.Height - strip.Bottom, strip.Width, strip.Height);
            Rlgl.ClearColor(colour.Red, colour.Green, colour.Blue, colour.Alpha);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }

        var inPicture = SKRectI.Intersect(strip, kept.Area);
        if (inPicture.IsEmpty)
            return;
        inPicture.Offset(-kept.Area.Left, -kept.Area.Top);
        Copy(inPicture);
    }

    /// <summary>An area of the kept picture in window pixels from the window's top left.</summary>
    private SKRectI InWindow(SKRectI area)
    {
        area.Offset(kept!.Area.Left, kept.Area.Top);
        return area;
    }

    /// <summary>Fills the whole back buffer with the backdrop's colour, which shows beside the canvas, before the picture goes over it.</summary>
    private void ClearSides()
    {
        sides = Renderer.Backdrop;
        if (kept!.Area.Size == size)
            return;

        // The picture beside which it shows holds its colours multiplied by their opacity.
        var colour = SKPMColor.PreMultiply(sides);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(colour.Red, colour.Green, colour.Blue, colour.Alpha);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Copies an area of the texture, given from the kept picture's top left, to its place in the window's back buffer. The texture
    /// holds the top row first and the window the bottom row, so the copy turns it over.
    /// </summary>
    private void Copy(SKRectI area)
    {
        int height = size.Height;
        var to = InWindow(area);
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, store.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(area.Left, area.Top, area.Right, area.Bottom, to.Left, height - to.Top, to.Right, height - to.Bottom, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
