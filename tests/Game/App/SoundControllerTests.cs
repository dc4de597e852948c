/*
 * Checks that SoundController picks music by screen, obeys the sound and music settings, and stops
 * answering events once destroyed. The constructor records the name of each clip that Audio
 * reports as played, and the tests compare those names with the playing sources and the mixer
 * levels.
 */
namespace Quabble.Tests;

public sealed class SoundControllerTests
{
    private readonly SoundController sound = Scene.Add(new SoundController().With(new AudioMixerController()));
    private readonly List<string> played = [];

    public SoundControllerTests()
    {
        Audio.Played += (clip, _, _) => played.Add(clip.Name);
        Driver.Step();
    }

    /// <summary>
    /// The query runs anew at each use, so each assert sees the sources playing at that moment.
    /// </summary>
    private IEnumerable<AudioSource> Music => sound.Node.GetAll<AudioSource>().Where(source => source.IsPlaying);

    [GameFact]
    public void MusicFollowsTheScreenAndCarriesOnBetweenMenus()
    {
        sound.UpdateMusic(UIController.UIState.Menu);
        // The track starts silent and must reach 0.5 within the next 1.1 seconds.
        Assert.Equal(0, Assert.Single(Music).Volume);

        Driver.Wait(1.1f);
        sound.UpdateMusic(UIController.UIState.Shop);
        Assert.Equal(0.5f, Assert.Single(Music).Volume);

        sound.UpdateMusic(UIController.UIState.Ingame);
        Assert.Single(Music);
        Assert.Equal(["music/menu", "music/level"], played);
    }

    [GameFact]
    public void SoundOffStartsNothingWhileMusicOffOnlySilences()
    {
        sound.UpdateMusic(UIController.UIState.Menu);
        played.Clear();

        PersistentData.Sound.Value = false;
        sound.PlayClickButton();
        Scene.Add(new PlaySoundFxEnable { clip = sound.winSound });
        Assert.Empty(played);
        // Levels come in the order of the enum's values: sound off lowers the second and third
        // groups, music off only the first.
        Assert.Equal([0, -80, -80], Enum.GetValues<MixerGroup>().Select(Audio.Mixer.GetLevel));

        PersistentData.Sound.Value = true;
        PersistentData.Music.Value = false;
        Assert.Equal([-80, 0, 0], Enum.GetValues<MixerGroup>().Select(Audio.Mixer.GetLevel));
        Assert.Single(Music);
    }

    [GameFact]
    public void ADestroyedControllerNoLongerAnswersEvents()
    {
        // Hearing this event first proves that the later silence comes from the destruction.
        EventEarnCoin.Trigger(EventEarnCoin.EarnType.Spent);
        sound.Node.DestroyNow();
        EventEarnCoin.Trigger(EventEarnCoin.EarnType.Earn);

        Assert.Equal(["sfx/coin_spend"], played);
    }
}
