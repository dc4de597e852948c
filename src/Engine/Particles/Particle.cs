namespace Quabble.Engine;

/// <summary>One living speck of an effect.</summary>
internal struct Particle
{
    public Emitter Emitter;
    public Sprite Sprite;
    public Color Color;

    /// <summary>Where the effect's node was in the world at the particle's birth.</summary>
    public Vector2 Origin;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
    public float Flutter;

    public void Advance(float seconds)
    {
        Age += seconds;
        Velocity.Y -= Emitter.Gravity * seconds;
        Velocity *= MathF.Exp(-Emitter.Drag * seconds);
        Position += Velocity * seconds;
        Angle = Emitter.FacesMotion ? Velocity.Angle() : Angle + Spin * seconds;
    }
}
