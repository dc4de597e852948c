namespace Quabble.Gameplay;

/// <summary>Closes all the board's holes together at the end of a step, and opens the next step's.</summary>
public sealed class BoardHoleMaterialManager : sSingleton<BoardHoleMaterialManager>
{
    private readonly AudioClip soundDissolve = AudioClip.Load("sfx/hole_dissolve");
    private readonly AudioClip soundSpawn = AudioClip.Load("sfx/hole_spawn");

    /// <summary>0 while the holes are fully there, 1 when they are gone.</summary>
    public float DissolveLevel { get; private set; }

    public void FadeIn(float duration) => FadeTo(0, duration, soundSpawn);

    public void FadeOut(float duration) => FadeTo(1, duration, soundDissolve);

    public void ForceFadeIn() => JumpTo(0);

    public void ForceFadeOut() => JumpTo(1);

    public void ApplyTo(Node look) => look.Scaled(1 - DissolveLevel).Faded(1 - DissolveLevel * DissolveLevel);

    private void JumpTo(float level)
    {
        Tweens.Kill(this);
        DissolveLevel = level;
    }

    private void FadeTo(float level, float duration, AudioClip sound)
    {
        Tweens.Kill(this);
        Tween.To(this, () => DissolveLevel, value => DissolveLevel = value, level, duration).Ease(Ease.OutCubic);
        SoundController.gInstance?.PlaySoundFx(sound);
    }
}
