namespace Quabble.Gameplay;

/// <summary>A bar as it was before a move.</summary>
public sealed record BarCommandData(Bar Bar, Vector2 barVelocity, bool isBarEnable, Vector2 position, float rotation) : ICommandData
{
    public void Execute(bool instant) => Bar.ExecuteUndo(this, instant);
}
