using System.Runtime.InteropServices;

namespace Quabble.Engine;

/// <summary>Tells a plain file from a pipe, a device or a socket, which reading could block on or never finish.</summary>
internal static partial class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeField = 0x1;
    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;

    /// <summary>Whether the path names a plain file, following links. Systems without such files to fear say yes.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);

        try
        {
            return statx(CurrentFolder, path, 0, TypeField, out var status) == 0 && (status.Mode & TypeBits) == PlainFile;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path);
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int statx(int folder, string path, int flags, uint fields, out Status status);

    // Only the fields up to the mode are read; the record is 256 bytes long.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public uint Fields;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint User;
        public uint Group;
        public ushort Mode;
    }
}
