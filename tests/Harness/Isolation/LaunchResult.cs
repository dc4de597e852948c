namespace Quabble.Tests;

/// <summary>How a launch ended; <paramref name="Failure"/> is empty when it went well.</summary>
internal sealed record LaunchResult(DateTimeOffset Clock, string Captured, string Failure = "", string StackTrace = "")
{
    /// <summary>What the process printed.</summary>
    public string Output { get; init; } = "";

    public static LaunchResult Read(BinaryReader reader) =>
        new(reader.ReadTime(), reader.ReadString(), reader.ReadString(), reader.ReadString());

    public void Write(BinaryWriter writer)
    {
        writer.Write(Clock);
        writer.Write(Captured);
        writer.Write(Failure);
        writer.Write(StackTrace);
    }
}
