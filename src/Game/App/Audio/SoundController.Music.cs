/*
 * Runs four looping sources, an everyday and a seasonal one for both menu and level, and starts or
 * stops them as the screen changes. UpdateMusic fills the seasonal sources, then settles each pair
 * by whether the new state is in its list. Nothing here looks at the Music switch: the tracks keep
 * running, and AudioMixerController silences their group.
 */
using Quabble.Features;
using UIState = Quabble.UI.UIController.UIState;

namespace Quabble.Shell;

// The music: one track for the menus and one for levels, each with a seasonal variant.
public sealed partial class SoundController
{
    private const float MusicVolume = 0.5f;
    private const float FadeInSeconds = 1;

    /// <summary>
    /// Moving between two of these states leaves the menu track running without a restart. A state
    /// in neither this list nor the next stops all four sources.
    /// </summary>
    private static readonly UIState[] stateMenuBg = [UIState.Menu, UIState.ShopSkin, UIState.Shop, UIState.Leaderboard, UIState.Endgame];
    private static readonly UIState[] statesInGameBg = [UIState.Ingame];

    private readonly AudioSource sourceBgMenu = MusicSource(AudioClip.Load("music/menu"));
    private readonly AudioSource sourceBgIngame = MusicSource(AudioClip.Load("music/level"));
    /// <summary>
    /// Starts without a clip, which OnCheckMusicTheme takes as the sign that the seasonal music is
    /// still to be set.
    /// </summary>
    private readonly AudioSource sourceBgMenuEvent = MusicSource(null);
    private readonly AudioSource sourceBgIngameEvent = MusicSource(null);

    public void UpdateMusic(UIState state)
    {
        // None leaves whatever is playing as it is, rather than stopping it as an unlisted state
        // would.
        if (state == UIState.None)
            return;

        // Must come before the tracks are updated, or a seasonal source could be started with no
        // clip.
        OnCheckMusicTheme();
        UpdateTrack(stateMenuBg.Contains(state), sourceBgMenu, sourceBgMenuEvent);
        UpdateTrack(statesInGameBg.Contains(state), sourceBgIngame, sourceBgIngameEvent);
    }

    /// <summary>Swaps the menu music when the player switches the seasonal theme on or off.</summary>
    public void ChangeMusicBGMenu()
    {
        OnCheckMusicTheme();
        var (from, to) = PersistentData.IsEnableThemeEvent() ? (sourceBgMenu, sourceBgMenuEvent) : (sourceBgMenuEvent, sourceBgMenu);
        from.Stop();
        FadeIn(to);
    }

    /// <summary>Gives the seasonal sources their music, once; without a theme they play the everyday tracks.</summary>
    public void OnCheckMusicTheme()
    {
        // Once filled, the clip is never replaced, so a theme that changes later does not alter
        // the music of this controller.
        if (sourceBgMenuEvent.Clip is not null)
            return;

        sourceBgMenuEvent.Clip = ThemeConfig.Current?.GetAsset<AudioClip>(ThemePath.SoundBG) ?? sourceBgMenu.Clip;
        sourceBgIngameEvent.Clip = ThemeConfig.Current?.GetAsset<AudioClip>(ThemePath.SoundPlay) ?? sourceBgIngame.Clip;
        sourceBgMenuEvent.Clip?.Preload();
        sourceBgIngameEvent.Clip?.Preload();
    }

    protected override void Build() => Node.With(sourceBgMenu, sourceBgIngame, sourceBgMenuEvent, sourceBgIngameEvent);

    private static AudioSource MusicSource(AudioClip? clip) => new() { Clip = clip, Group = MixerGroup.Music, Loop = true };

    private static void UpdateTrack(bool wanted, AudioSource everyday, AudioSource seasonal)
    {
        // Both sources are stopped below whichever is chosen here, so a change of theme setting
        // cannot leave the other one playing.
        var source = PersistentData.IsEnableThemeEvent() ? seasonal : everyday;
        if (!wanted)
        {
            everyday.Stop();
            seasonal.Stop();
        }
        else if (!source.IsPlaying)
        {
            FadeIn(source);
        }
    }

    private static void FadeIn(AudioSource source)
    {
        // Silenced before Play so that the track does not start at its previous volume; the tween
        // then lifts it to MusicVolume.
        source.Volume = 0;
        source.Play();
        source.TweenVolume(MusicVolume, FadeInSeconds);
    }
}
