using System.Collections.Concurrent;

namespace Quabble.Engine;

/// <summary>The frame loop. A host starts it, ticks it once a frame, and tells it of pauses and of the end.</summary>
public static class Runtime
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static RuntimeOptions? options;
    private static bool isPausedByHost;

    public static RuntimeOptions Options => options ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The frames a second that the host should pace itself to.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused { get; private set; }

    /// <summary>Whether the player's input goes to the game's window. A host that cannot tell leaves it true.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Raised on the main thread when the window gains or loses the input focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Whether an ad or the like lies over the game. Frames run for its sake, but game time stands still.</summary>
    public static bool IsCovered { get; private set; }

    /// <summary>Set by the game to ask its host to quit.</summary>
    public static bool QuitRequested { get; set; }

    /// <exception cref="DataFolderException">The data folder cannot be used.</exception>
    public static void Start(RuntimeOptions startOptions)
    {
        options = startOptions;
        IsFocused = true;
        Clock.Provider = options.Clock;
        if (options.Seed is { } seed)
            Rng.Seed(seed);
        DataFolder.Open(options.DataDirectory);
    }

    /// <summary>True while a frame's updates run; false between frames, where a test or a driver calls into the game.</summary>
    public static bool IsTicking { get; private set; }

    /// <summary>Runs one frame. The order of its steps is the order of every hook in the game.</summary>
    public static void Tick(float realSeconds)
    {
        IsTicking = true;
        Time.Advance(realSeconds);
        Scene.AdvanceLoad();
        RunPosted();
        Updates.StartNewcomers();
        EventSystem.Dispatch();
        Keyboard.Dispatch();

        while (Time.TakeFixedStep())
        {
            Updates.Fixed.Run();
            Physics.FixedStep();
        }

        Updates.Frame.Run();
        Routines.Advance();
        Tweens.Advance();
        Updates.Late.Run();
        Updates.StartNewcomers();
        Tweens.PrimeNewcomers();
        Scene.DestroyDoomed();
        LayoutGroup.Flush();
        SafeFile.Commit();
        IsTicking = false;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe to call from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void SetPaused(bool paused)
    {
        isPausedByHost = paused;
        AnnouncePause();
    }

    /// <summary>Unlike a pause, losing the focus stops nothing: the game decides what it means.</summary>
    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        if (FocusChanged is { } changed)
            Guard.Run(changed, focused);
    }

    /// <summary>The game hears of a cover as a pause, and of its end as a resume.</summary>
    public static void SetCovered(bool covered)
    {
        IsCovered = covered;
        AnnouncePause();
    }

    public static void Quit()
    {
        Broadcast(Hook.Quit);
        SafeFile.Flush();
    }

    private static void AnnouncePause()
    {
        if (IsPaused == (isPausedByHost || IsCovered))
            return;

        IsPaused = !IsPaused;
        Broadcast(IsPaused ? Hook.Pause : Hook.Resume);
        SafeFile.Flush();
    }

    private static void RunPosted()
    {
        for (int due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Guard.Run(action);
    }

    private static void Broadcast(Hook hook)
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (component.IsRunning)
                component.Call(hook);
        }
    }
}
