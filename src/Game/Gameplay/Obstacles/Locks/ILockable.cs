namespace Quabble.Gameplay;

/// <summary>A lock on a screw or a hole, which cannot be used while any of its locks is closed.</summary>
public interface ILockable
{
    bool IsLocking { get; }

    static bool AnyOn(Node node) => node.Components.Any(static component => component is ILockable { IsLocking: true });
}
