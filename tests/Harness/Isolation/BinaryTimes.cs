namespace Quabble.Tests;

/// <summary>Carries a time with its offset between the test runner and a launched process.</summary>
internal static class BinaryTimes
{
    public static DateTimeOffset ReadTime(this BinaryReader reader) => new(reader.ReadInt64(), new TimeSpan(reader.ReadInt64()));

    public static void Write(this BinaryWriter writer, DateTimeOffset time)
    {
        writer.Write(time.Ticks);
        writer.Write(time.Offset.Ticks);
    }
}
