using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quabble.Desktop;

/// <summary>Feeds the engine's mixer to the system's sound output.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;

    private readonly AudioStream stream;

    private SoundDevice()
    {
        Audio.Open();
        stream = Raylib.LoadAudioStream(Audio.SampleRate, sizeof(float) * 8, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The default output, or null on a machine without one, where the game plays silently.</summary>
    public static SoundDevice? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundDevice();

        Log.Info("No sound device: playing silently.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library prints a screenful of complaints for each card that it looks for and does not find.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Audio.Render(new Span<float>(buffer, (int)frames * Channels));
}
