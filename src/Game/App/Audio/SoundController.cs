/*
 * Ties the sounds to the game: Start registers for gameplay events, screen changes and the theme
 * switch, and each handler passes on to a named sound or to the music. One-shot sounds from
 * handlers and outside callers meet in the private Play, which alone checks the Sound switch.
 * OnDestroy undoes every registration, so a new one in Start needs its counterpart there.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The scene's sound service: it plays the music of the current screen, and every one-shot sound goes through it.</summary>
public sealed partial class SoundController : sSingleton<SoundController>
{
    /// <summary>
    /// The impact velocity that gives full volume; a touch at 5 plays at 5 / 10 = 0.5.
    /// </summary>
    private const float LoudestImpactSpeed = 10;

    public ScrewSoundConfig ScrewSound { get; private set; } = ScrewSoundConfig.Load("metal");

    public void SetScrewSound(ScrewSoundConfig config) => ScrewSound = config;

    /// <summary>
    /// A null clip is allowed and plays nothing, so components with an unset clip can call this
    /// unchecked.
    /// </summary>
    public void PlaySoundFx(AudioClip? clip, float volume = 1, float pitch = 1, float time = 0) =>
        Play(clip, MixerGroup.Effects, volume, pitch, time);

    public void PlaySoundUI(AudioClip? clip, float volume = 1, float pitch = 1, float time = 0) =>
        Play(clip, MixerGroup.Interface, volume, pitch, time);

    protected override void Start()
    {
        EventEarnCoin.Register(OnEarnCoin);
        EventDestroyBolts.Register(OnDestroyBolts);
        EventUseBoom.Register(OnUseBoom);
        EventClickHoleBlocked.Register(OnClickHoleBlocked);
        EventBarTouch.Register(OnBarTouch);
        UIController.onStateChange += UpdateMusic;
        PersistentData.OnEnableThemeEvent += ChangeMusicBGMenu;
        // Catches up with a screen entered before this subscription. Without a UIController the
        // state is None, which UpdateMusic ignores, and the first state change starts the music.
        UpdateMusic(UIController.gInstance?.currentState ?? UIController.UIState.None);
        sourceBgMenu.Clip?.Preload();
        sourceBgIngame.Clip?.Preload();
    }

    // Restoring a cloud save reloads the scene, and the controller left behind must not go on answering.
    protected override void OnDestroy()
    {
        EventEarnCoin.Unregister(OnEarnCoin);
        EventDestroyBolts.Unregister(OnDestroyBolts);
        EventUseBoom.Unregister(OnUseBoom);
        EventClickHoleBlocked.Unregister(OnClickHoleBlocked);
        EventBarTouch.Unregister(OnBarTouch);
        UIController.onStateChange -= UpdateMusic;
        PersistentData.OnEnableThemeEvent -= ChangeMusicBGMenu;
    }

    private void OnDestroyBolts(Vector2 position) => PlayUnScrew();

    private void OnUseBoom(Vector2 position) => PlayBoomExplosion();

    private void OnClickHoleBlocked(Vector2 position) => PlayBlockHole();

    private void OnBarTouch(float velocity) => PlayWoodImpactSound(velocity / LoudestImpactSpeed);

    /// <summary>
    /// Any kind other than Earn gets the spending sound.
    /// </summary>
    private void OnEarnCoin(EventEarnCoin.EarnType kind) =>
        PlaySoundUI(kind == EventEarnCoin.EarnType.Earn ? earnCoinSound : spentCoinSound);

    private static void Play(AudioClip? clip, MixerGroup group, float volume, float pitch, float time)
    {
        // The switch is read at the moment of the call, so a sound dropped while it is off is not
        // played later.
        if (clip is not null && PersistentData.Sound.Value)
            Audio.PlayOneShot(clip, group, volume, pitch, time);
    }
}
