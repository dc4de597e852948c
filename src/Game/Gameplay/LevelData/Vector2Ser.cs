/*
 * Holds two mutable fields and converts to and from the engine's vectors by copying; Zero and One
 * make a new object at each read, so changing one result cannot alter another.
 */
namespace Quabble.Gameplay;

/// <summary>A 2-D vector as level files store it.</summary>
public sealed class Vector2Ser(float x, float y)
{
    public float x = x;
    public float y = y;

    public Vector2Ser() : this(0, 0)
    {
    }

    public Vector2Ser(Vector2 vector) : this(vector.X, vector.Y)
    {
    }

    public static Vector2Ser Zero => new(0, 0);

    public static Vector2Ser One => new(1, 1);

    public Vector2 ToVector2() => new(x, y);

    public Vector3 ToVector3() => new(x, y, 0);
}
