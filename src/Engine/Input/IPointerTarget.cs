namespace Quabble.Engine;

/// <summary>A component that makes its node's rectangle catch the pointer, so that nothing behind it does.</summary>
public interface IPointerTarget;

public interface IPointerDown : IPointerTarget
{
    void OnPointerDown();
}

/// <summary>Hears the end of a press that began on its node, wherever and however it ends.</summary>
public interface IPointerUp : IPointerTarget
{
    void OnPointerUp();
}

/// <summary>Hears a press that began and ended on its node without becoming a drag.</summary>
public interface IPointerClick : IPointerTarget
{
    void OnPointerClick();
}

public interface IDraggable : IPointerTarget
{
    void OnBeginDrag();

    /// <param name="delta">This frame's movement in canvas pixels, y up.</param>
    void OnDrag(Vector2 delta);

    void OnEndDrag();
}

public interface IWheelTarget : IPointerTarget
{
    void OnWheel(float notches);
}
