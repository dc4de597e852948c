namespace Quabble.Gameplay;

/// <summary>Burns all the board's holes away together at the end of a step, and eats the next step's into it.</summary>
public sealed class BoardHoleMaterialManager : sSingleton<BoardHoleMaterialManager>
{
    private const float BurningEdge = 0.02f;

    private readonly AudioClip soundDissolve = AudioClip.Load("sfx/hole_dissolve");
    private readonly AudioClip soundSpawn = AudioClip.Load("sfx/hole_spawn");

    /// <summary>0 while the holes are fully there, 1 when they are gone.</summary>
    public float DissolveLevel { get; private set; }

    /// <summary>The width of the glow around what has dissolved, as a share of the hole.</summary>
    public float GlowingEdge { get; private set; }

    public void FadeIn(float duration) => FadeTo(0, duration, edge: 0, soundSpawn);

    public void FadeOut(float duration) => FadeTo(1, duration, BurningEdge, soundDissolve);

    public void ForceFadeIn() => JumpTo(0);

    public void ForceFadeOut() => JumpTo(1);

    /// <summary>Fades what sits on a hole, so that it is gone before the hole is.</summary>
    public void ApplyTo(Node locks) => locks.Opacity = Maths.Clamp01(1 - 2 * DissolveLevel);

    private void JumpTo(float level)
    {
        Tweens.Kill(this);
        (DissolveLevel, GlowingEdge) = (level, 0);
    }

    private void FadeTo(float level, float duration, float edge, AudioClip sound)
    {
        GlowingEdge = edge;
        Tween.To(this, () => DissolveLevel, value => DissolveLevel = value, level, duration, TweenProperty.Value).Ease(Ease.OutQuad);
        SoundController.gInstance?.PlaySoundFx(sound);
    }
}
