using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>An X server without a monitor, with real mouse and key events, whose pixels can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly DirectoryInfo framebuffer = Directory.CreateTempSubdirectory("quabble-display-");
    private readonly Process server;
    private string window = "";
    private Vector2 corner;
    private Vector2 size;

    /// <param name="sharesMemory">Whether the server offers its clients images in shared memory, as a display on the same machine does.</param>
    public VirtualDisplay(int width = 900, int height = 900, bool sharesMemory = true)
    {
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", framebuffer.FullName, "-nolisten", "tcp", "-noreset",
            .. sharesMemory ? Array.Empty<string>() : ["-extension", "MIT-SHM"],
        ];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    public string Name { get; }

    public static void Eventually(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.");
        }
    }

    /// <summary>Whether a condition comes true within a time.</summary>
    public static bool Within(TimeSpan time, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < time; Thread.Sleep(5))
        {
            if (condition())
                return true;
        }

        return false;
    }

    /// <summary>Waits for a window and returns its size. Canvas pixels are counted in that window from then on.</summary>
    public Vector2 Attach(string title)
    {
        Eventually(() => (window = Xdotool("search", "--onlyvisible", "--name", $"^{title}$").Trim()) != "", $"a window titled {title}");
        Xdotool("windowfocus", window);
        return Measure();
    }

    public void Resize(int width, int height)
    {
        Xdotool("windowmove", window, 0, 0, "windowsize", "--sync", window, width, height);
        Measure();
    }

    /// <summary>Presses and releases within an instant, as a touchpad does. Buttons 4 and 5 are the wheel.</summary>
    public void Click(Vector2 canvasPixel, int button = 1)
    {
        var (x, y) = OnDisplay(canvasPixel);
        Xdotool("mousemove", x, y, "click", button);
    }

    public SKColor ColorAt(Vector2 canvasPixel)
    {
        var (x, y) = OnDisplay(canvasPixel);
        return ColorOnDisplay(x, y);
    }

    public SKColor ColorOnDisplay(int x, int y)
    {
        // The file is an X window dump: a big-endian header, a colour table and then the rows of BGRX pixels.
        using var dump = File.OpenHandle(Path.Combine(framebuffer.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var (headerSize, rowSize, colorCount) = (Field(0), Field(12), Field(19));
        byte[] pixel = Word(headerSize + colorCount * 12 + y * rowSize + x * 4);
        return new SKColor(pixel[2], pixel[1], pixel[0]);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(Word(index * 4));

        byte[] Word(int offset)
        {
            byte[] word = new byte[4];
            RandomAccess.Read(dump, word, offset);
            return word;
        }
    }

    /// <summary>Makes a program open its windows here.</summary>
    public ProcessStartInfo Hosting(ProcessStartInfo program)
    {
        program.Environment["DISPLAY"] = Name;
        program.Environment.Remove("WAYLAND_DISPLAY");
        return program;
    }

    public string Xdotool(params object[] arguments) =>
        ChildProcess.Run(Hosting(new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}")))).Output;

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        framebuffer.Delete(recursive: true);
    }

    private Vector2 Measure()
    {
        var geometry = Xdotool("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        corner = new Vector2(geometry["X"], geometry["Y"]);
        return size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
    }

    private (int X, int Y) OnDisplay(Vector2 canvasPixel)
    {
        var point = corner + size / 2 + (canvasPixel - Screen.Size / 2) * Screen.ScaleIn(size);
        return ((int)point.X, (int)point.Y);
    }
}
