namespace Quabble.Gameplay;

/// <summary>Lies behind everything, and turns every press that no control took into a tap on the board.</summary>
public sealed class GameplayBackground : Component, IPointerDown
{
    public void OnPointerDown() => EventClickBackground.Trigger();
}
