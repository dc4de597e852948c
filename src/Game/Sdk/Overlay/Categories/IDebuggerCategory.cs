namespace Vexa;

/// <summary>A panel that the overlay finds and draws by itself.</summary>
public interface IDebuggerCategory
{
    string Name { get; }

    IReadOnlyList<DebuggerButton> Buttons { get; }

    IReadOnlyList<DebuggerField> Fields { get; }

    IReadOnlyList<DebuggerObjectField> ObjectFields { get; }
}

/// <summary>An action of a debug panel.</summary>
public sealed record DebuggerButton(string Name = "", Action? Action = null);

/// <summary>A value that a debug panel shows as it is.</summary>
public sealed record DebuggerField(string Name = "", string? Value = null);

/// <summary>An object that a debug panel shows field by field.</summary>
public sealed record DebuggerObjectField(string Name = "", object? Value = null);
