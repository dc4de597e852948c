using Quabble.UI;
using static Quabble.Shell.Sparks;

namespace Quabble.Shell;

/// <summary>The game's particle effects. Each call makes a new one, which waits to be played unless it is one that never ends.</summary>
public static class Effects
{
    /// <summary>Two cannons at the screen's sides; place it in the middle of the screen.</summary>
    public static ParticleSystem Confetti()
    {
        var left = Paper(70, 5200) with { Offset = new Vector2(-Screen.Width / 2, -400), Direction = 70, Spread = 36 };
        return new(left, left with { Offset = left.Offset with { X = Screen.Width / 2 }, Direction = 180 - left.Direction, Delay = 0.09f });
    }

    /// <summary>A handful of confetti thrown up from one spot.</summary>
    public static ParticleSystem ConfettiPop() => new(Paper(36, 2000) with { Spread = 110, Life = (1.1f, 1.7f) });

    public static ParticleSystem SparkleBurst(float reach = 190) => new(
        Flash("glow", reach * 1.8f, Palette.Reward.Lighter(0.6f)),
        Scatter("star", 7, 24 + reach / 8, reach, Gold),
        Scatter("sparkle", 10, 36 + reach / 6, reach * 1.15f, Gold));

    public static ParticleSystem Glint() => new(Flash("sparkle", 84, Color.White, 0.8f) with { Growth = Blink, Spin = 60 });

    public static ParticleSystem Twinkle(float size) => Twinkle(new Vector2(size));

    /// <summary>Glints that come and go over an area for as long as the object is shown.</summary>
    public static ParticleSystem Twinkle(Vector2 area) => Endless(new Emitter(Picture("sparkle"))
    {
        Rate = 2 + (area.X + area.Y) / 160,
        Area = area,
        Colors = [Color.White, Palette.Reward.Lighter(0.55f)],
        Size = (34, 72),
        Life = (0.7f, 1.1f),
        Spin = (-50, 50),
        Growth = Blink,
    });

    /// <summary>Glitter left behind a moving object.</summary>
    public static ParticleSystem Trail() =>
        Endless(Scatter("sparkle", 0, 52, 24, Gold) with { Rate = 45, Area = new Vector2(30), StaysBehind = true });

    public static ParticleSystem Firework() => new(
        Flash("glow", 460, Palette.Card),
        Streaks(26, 90, 330, Party) with { Life = (0.6f, 0.9f), Speed = (1150, 1400), Drag = 4, Gravity = 260, Radius = 20 },
        Scatter("sparkle", 22, 54, 270, Gold) with { Delay = 0.1f, Life = (0.7f, 1.2f), Gravity = 500 });

    public static ParticleSystem Puff() => new(Smoke(9, 100, 95, Color.White, Palette.Card));

    public static ParticleSystem Explosion() => new(
        Flash("glow", 900, Palette.Reward, 0.45f),
        Flash("ring", 760, Palette.Card, 0.45f),
        Smoke(12, 230, 250, Palette.Muted, Palette.Muted.Darker(0.35f)) with { Life = (0.7f, 1.1f) },
        Smoke(10, 200, 160, Fire),
        Streaks(16, 120, 430, Fire),
        Debris("chip", 10, 50, 1300) with { Colors = [Palette.CardWell] },
        Flash("blast", 480, Color.White, 0.3f));

    public static ParticleSystem FuseSparks() => Endless(
        Flash("glow", 80, Palette.Reward, 0.2f) with { Rate = 12 },
        Streaks(0, 40, 75, [.. Fire, Palette.Danger]) with { Rate = 40, Radius = 4, Gravity = 500, StaysBehind = true });

    public static ParticleSystem IceShards() => new(
        Flash("ring", 200, Palette.Neutral.Lighter(0.7f)),
        Debris("shard", 11, 44),
        Scatter("sparkle", 6, 48, 110, Color.White));

    public static ParticleSystem WoodChips(Color wood, Vector2 area) => new(
        Smoke(7, 110, 120, Palette.CardShade, Palette.CardWell) with { Area = area },
        Streaks(8, 70, 190, Color.White),
        Debris("chip", 22, 64, 1000) with { Colors = [wood, wood.Lighter(0.3f)], Area = area });

    public static ParticleSystem Unscrew() => new(
        Flash("ring", 220, Palette.Reward),
        Streaks(9, 52, 130, Gold),
        Debris("shaving", 6, 34, 650));

    public static ParticleSystem DestroyScrew() => new(
        Smoke(7, 76, 70, Color.White, Palette.Link),
        Scatter("star", 6, 40, 135, Gold),
        Flash("sparkle", 170, Color.White, 0.25f));

    /// <summary>The small pop of a screw leaving or entering its hole.</summary>
    public static ParticleSystem Pop() => new(
        Flash("ring", 150, Color.White, 0.3f),
        Streaks(8, 40, 70, Color.White, Palette.Reward) with { Radius = 46 });

    public static ParticleSystem Click() => new(Flash("ring", 120, Color.White), Scatter("sparkle", 5, 32, 65, Color.White));

    /// <summary>A red cross over a hole that a bar covers.</summary>
    public static ParticleSystem BlockedHole() => new(
        Flash("ring", 170, Palette.Danger, 0.4f),
        new Emitter(Picture("cross")) { Burst = 1, Size = 76, Life = 0.7f, Growth = new Curve((0, 0.3f), (0.18f, 1.2f), (0.35f, 1)) });

    public static ParticleSystem UnlockKey() => new(
        Flash("rays", 300, Palette.Reward, 0.5f),
        Scatter("star", 8, 38, 130, Gold));

    /// <summary>The fountain where a bar leaves the screen, taller and richer with each step of a combo from 0 to 7.</summary>
    public static ParticleSystem Combo(int step)
    {
        float speed = 1250 + 170 * step;
        var colors = step < 3 ? Gold : Party;
        var stars =
            Debris("star", 6 + 2 * step, 50 + 4 * step, speed) with { Colors = colors, Spread = 45 + 4 * step, Life = (0.7f, 1.1f) };
        return new(
            Flash("glow", 420 + 70 * step, Palette.Reward.Lighter(0.4f), 0.5f),
            Flash("rays", 300 + 90 * step, Palette.Card, 0.5f) with { Burst = step < 2 ? 0 : 1, Spin = 60 },
            Streaks(5 + step, 110, speed / 3.5f, colors) with { Spread = stars.Spread + 15 },
            Paper(Math.Max(step - 3, 0) * 8, speed * 1.3f) with { Spread = stars.Spread, Life = (1, 1.5f) },
            stars);
    }

    private static ParticleSystem Endless(params Emitter[] emitters) => new(emitters) { PlayOnEnable = true };
}
