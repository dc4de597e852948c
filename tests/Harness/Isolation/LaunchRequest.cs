/*
 * Names a method by its type and metadata token, and carries the device's state, the row and the
 * captured variables to the launched process. For makes the bare request, callers add the rest
 * using with expressions, and Write and Read take it through the exchange file.
 */
using System.Reflection;

namespace Quabble.Tests;

/// <summary>What a launched process is to run, and on which device.</summary>
internal sealed record LaunchRequest(string TypeName, int MethodToken)
{
    public string DataFolder { get; init; } = "";
    public DateTimeOffset Clock { get; init; }
    public int Seed { get; init; }
    public int Row { get; init; }
    public bool Kill { get; init; }
    public string Captured { get; init; } = "";

    /// <summary>
    /// A token singles out one overload, which a name would not. It holds only within the same
    /// build of the assembly, which both processes load.
    /// </summary>
    public static LaunchRequest For(MethodInfo method, Type owner) => new(owner.FullName!, method.MetadataToken);

    public static LaunchRequest Read(BinaryReader reader) => new(reader.ReadString(), reader.ReadInt32())
    {
        DataFolder = reader.ReadString(),
        Clock = reader.ReadTime(),
        Seed = reader.ReadInt32(),
        Row = reader.ReadInt32(),
        Kill = reader.ReadBoolean(),
        Captured = reader.ReadString(),
    };

    /// <summary>
    /// The values are written without names, so their order and types must match Read exactly.
    /// </summary>
    public void Write(BinaryWriter writer)
    {
        writer.Write(TypeName);
        writer.Write(MethodToken);
        writer.Write(DataFolder);
        writer.Write(Clock);
        writer.Write(Seed);
        writer.Write(Row);
        writer.Write(Kill);
        writer.Write(Captured);
    }
}
