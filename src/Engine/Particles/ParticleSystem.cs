using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A particle effect, the same size on the board and under a canvas. It allocates nothing while it runs, and draws from a generator of
/// its own, so that no effect ever changes what <see cref="Rng"/> gives the game.
/// </summary>
public sealed class ParticleSystem(params Emitter[] emitters) : Graphic
{
    private static readonly Random Chance = new(1);

    // Room for two plays, so that playing again does not cut short what is still in the air.
    private readonly Particle[] particles = new Particle[2 * emitters.Sum(emitter => emitter.Capacity)];
    private readonly int[] born = new int[emitters.Length];
    private float elapsed;
    private bool emitting;

    public bool PlayOnEnable { get; set; }

    /// <summary>Deactivates the node once the last particle has gone, which is how a pool knows that it is free.</summary>
    public bool DeactivateWhenDone { get; set; }

    public int ParticleCount { get; private set; }

    public bool IsPlaying => emitting || ParticleCount > 0;

    public void Play()
    {
        Array.Clear(born);
        (elapsed, emitting) = (0, true);
    }

    /// <summary>Starts making its pictures at their largest size, for an effect about to play, whose first frame need not wait.</summary>
    public void Prefetch()
    {
        foreach (var emitter in emitters)
        {
            foreach (var sprite in emitter.Sprites)
                Renderer.Prefetch(sprite, emitter.Size.Max / sprite.Size.X);
        }
    }

    /// <summary>Stops emitting; what is in the air lives out its life.</summary>
    public void Stop() => emitting = false;

    public void Clear() => (emitting, ParticleCount) = (false, 0);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        if (emitting)
            Emit(Time.Delta);

        int kept = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            particles[i].Advance(Time.Delta);
            if (particles[i].Age < particles[i].Life)
                particles[kept++] = particles[i];
        }

        ParticleCount = kept;
        if (DeactivateWhenDone && !IsPlaying)
            Node.SetActive(false);
    }

    protected internal override void Draw(Painter painter)
    {
        if (ParticleCount == 0)
            return;

        float pixel = Node.GetInParents<Canvas>() is null ? 1 / Screen.PixelsPerUnit : 1;
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref readonly var particle = ref particles[i];
            var origin = particle.Emitter.StaysBehind ? Vector2.Transform(particle.Origin, toLocal) : Vector2.Zero;
            DrawParticle(painter, particle, origin + particle.Position * pixel, pixel);
        }
    }

    private static float Any(Between range) => float.Lerp(range.Min, range.Max, Chance.NextSingle());

    private static void DrawParticle(Painter painter, in Particle particle, Vector2 position, float pixel)
    {
        var (emitter, sprite) = (particle.Emitter, particle.Sprite);
        float progress = particle.Age / particle.Life;
        var half = sprite.Size * (particle.Size * emitter.Growth.Evaluate(progress) * pixel / sprite.Size.X / 2);
        half.Y *= Math.Abs(MathF.Cos(particle.Flutter * particle.Age * MathF.PI));
        var tint = particle.Color.WithAlpha(particle.Color.A * emitter.Fade.Evaluate(progress));

        painter.Canvas.Save();
        painter.Canvas.Translate(position.X, -position.Y);
        painter.Canvas.RotateDegrees(-particle.Angle);
        painter.DrawSprite(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y), tint, emitter.Size.Max * pixel / sprite.Size.X);
        painter.Canvas.Restore();
    }

    private void Emit(float seconds)
    {
        elapsed += seconds;
        emitting = false;
        for (int i = 0; i < emitters.Length; i++)
        {
            var emitter = emitters[i];
            float time = elapsed - emitter.Delay;
            emitting |= time < (emitter.Streams ? emitter.Duration : 0);
            if (time < 0)
                continue;

            int due = emitter.Burst + (int)(emitter.Rate * Math.Min(time, emitter.Duration));
            for (; born[i] < due; born[i]++)
                Spawn(emitter, born[i] < emitter.Burst ? (born[i] + Chance.NextSingle()) / emitter.Burst : Chance.NextSingle());
        }
    }

    private void Spawn(Emitter emitter, float placeInSpread)
    {
        if (ParticleCount == particles.Length)
            return;

        var heading = Vector2.UnitX.Rotated(emitter.Direction + (placeInSpread - 0.5f) * emitter.Spread);
        var placeInArea = new Vector2(Chance.NextSingle() - 0.5f, Chance.NextSingle() - 0.5f);
        particles[ParticleCount++] = new Particle
        {
            Emitter = emitter,
            Sprite = emitter.Sprites[Chance.Next(emitter.Sprites.Length)],
            Color = emitter.Colors[Chance.Next(emitter.Colors.Length)],
            Origin = emitter.StaysBehind ? Node.Position : Vector2.Zero,
            Position = emitter.Offset + placeInArea * emitter.Area + heading * emitter.Radius,
            Velocity = heading * Any(emitter.Speed),
            Life = Any(emitter.Life),
            Size = Any(emitter.Size),
            Angle = Any(emitter.Angle),
            Spin = Any(emitter.Spin),
            Flutter = Any(emitter.Flutter),
        };
    }
}
