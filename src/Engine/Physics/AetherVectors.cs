using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quabble.Engine;

/// <summary>Converts between the engine's vectors and the physics library's.</summary>
public static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this AetherVector vector) => new(vector.X, vector.Y);
}
