using Quabble.Gameplay;
using Raylib_cs;

namespace Quabble.Desktop;

/// <summary>Runs the engine in a native window until the player closes it. The game and the design tools all start here.</summary>
public static class GameWindow
{
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    /// <summary>Behind another window the game runs on, but shows only so many pictures a second.</summary>
    private const int BackgroundFrameRate = 4;

    /// <summary>How often the window's place is compared with the one kept.</summary>
    private const int PlacementCheckFrames = 60;

    /// <param name="start">Starts the engine with the options given to it, and brings up a scene.</param>
    /// <returns>The program's exit code.</returns>
    public static int Run(string title, string dataFolder, Action<RuntimeOptions> start)
    {
        using var signals = new QuitSignals();
        Log.Written += Print;
        try
        {
            start(new RuntimeOptions(dataFolder));

            // Only once the engine has started: the art's folder is one of its options. Begun before, the parser failed on its first
            // look for the files, and every picture was then parsed on the spot by the frame that first drew it.
            SvgFile.ParseAhead(except: BarShape.Folder);

            // The first scene wakes while the window opens, which takes a while: its pictures are parsed meanwhile, and the time
            // counts towards its wait.
            var pacer = new FramePacer();
            Runtime.Tick(0);
            using var window = new NativeWindow(title, WindowPlacement.Kept);
            using var surface = new WindowSurface();
            using var sound = SoundDevice.Open();
            Loop(window, surface, signals, pacer);
            window.KeepPlacement();
            Runtime.Quit();
            return 0;
        }
        catch (Exception error) when (error is DataFolderException or WindowException)
        {
            return Refuse(error.Message);
        }
        finally
        {
            DataFolder.Close();
        }
    }

    /// <summary>Says why the program cannot run, and gives the exit code for that.</summary>
    internal static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    private static void Loop(NativeWindow window, WindowSurface surface, QuitSignals signals, FramePacer pacer)
    {
        double lastShown = 0;
        for (int frame = 0; !Raylib.WindowShouldClose() && !signals.Received && !Runtime.QuitRequested; frame++)
        {
            bool minimised = Raylib.IsWindowMinimized();
            Runtime.SetPaused(Audio.Paused = minimised);
            if (minimised)
            {
                surface.RepaintRequested = true;
                Thread.Sleep(MinimisedNap);
                Raylib.PollInputEvents();
                pacer.Skip();
                continue;
            }

            // Input is read after the wait, not with the swap as EndDrawing would, so that a tap is answered in the very next picture.
            float seconds = pacer.NextFrame();
            double started = pacer.Now;
            Raylib.PollInputEvents();
            bool focused = Raylib.IsWindowFocused();
            surface.RepaintRequested |= focused != Runtime.IsFocused;
            Runtime.SetFocused(focused);
            WindowInput.Report();
            Runtime.Tick(seconds);
            if (focused || pacer.Now - lastShown >= 1.0 / BackgroundFrameRate)
            {
                surface.Present();
                lastShown = pacer.Now;
            }

            FrameCollector.EndFrame((pacer.Now - started) * 1000);

            if (frame % PlacementCheckFrames == 0)
                window.KeepPlacement();
        }
    }

    private static void Print(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry.Message);
    }
}
