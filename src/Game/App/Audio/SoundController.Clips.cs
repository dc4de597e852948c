/*
 * Holds the controller's fixed clips and gives each game moment a method that plays the right one,
 * so callers need not know its clip, volume or mixer group. The clips load in field and property
 * initializers, before Start registers the event handlers that use some of them. Each method ends
 * in PlaySoundFx for sounds of the board or PlaySoundUI for sounds of the interface, and both drop
 * the sound while the Sound switch is off.
 */
namespace Quabble.Shell;

// The named one-shot sounds.
public sealed partial class SoundController
{
    /// <summary>
    /// The variants are interchangeable: PlayLightning picks one at random per call, so repeated
    /// strikes do not all sound alike. Adding a variant here is enough to bring it into the draw.
    /// </summary>
    private readonly AudioClip[] clipLightnings = [Sfx("lightning_1"), Sfx("lightning_2"), Sfx("lightning_3")];
    private readonly AudioClip[] currencySound = [Sfx("currency_1"), Sfx("currency_2"), Sfx("currency_3")];

    public AudioClip collectBoxSound { get; } = Sfx("collect_box");
    public AudioClip bonusTimeSound { get; } = Sfx("bonus_time");
    public AudioClip triggerSound { get; } = Sfx("trigger");
    public AudioClip chestOpenSound { get; } = Sfx("chest_open");
    public AudioClip unlockItemSound { get; } = Sfx("unlock_item");
    public AudioClip blockHole { get; } = Sfx("hole_blocked");
    public AudioClip bombExplode { get; } = Sfx("bomb_explode");
    public AudioClip unscrewStart { get; } = Sfx("unscrew_start");
    public AudioClip unscrewEnd { get; } = Sfx("unscrew_end");
    public AudioClip endGameSound { get; } = Sfx("end_game");
    public AudioClip winSound { get; } = Sfx("win");
    public AudioClip confetiSound { get; } = Sfx("confetti");
    public AudioClip collectItemSound { get; } = Sfx("collect_item");
    public AudioClip clickButton { get; } = Sfx("click");
    public AudioClip rewardAppearSound { get; } = Sfx("reward_appear");
    public AudioClip lockSound { get; } = Sfx("lock");
    public AudioClip timeoutSound { get; } = Sfx("timeout");
    public AudioClip wooshSound { get; } = Sfx("woosh");
    public AudioClip showSpin { get; } = Sfx("spin_show");
    public AudioClip spinClark { get; } = Sfx("spin_tick");
    public AudioClip spinReward { get; } = Sfx("spin_reward");
    public AudioClip BingoWin { get; } = Sfx("bingo_win");
    public AudioClip OpenSticker { get; } = Sfx("sticker_open");
    public AudioClip LineSticker { get; } = Sfx("sticker_line");
    public AudioClip RandomSticker { get; } = Sfx("sticker_shuffle");
    public AudioClip woodImpact { get; } = Sfx("wood_impact");
    /// <summary>
    /// This clip and spentCoinSound have no play method here; OnEarnCoin chooses between them by
    /// the kind of coin event.
    /// </summary>
    public AudioClip earnCoinSound { get; } = Sfx("coin_earn");
    public AudioClip spentCoinSound { get; } = Sfx("coin_spend");

    /// <summary>
    /// Plays on the interface group, unlike PlayLightning, which makes the same random pick but
    /// uses the effects group.
    /// </summary>
    public void PlayCollectCurrency() => PlaySoundUI(Rng.Pick(currencySound));

    public void PlayLightning() => PlaySoundFx(Rng.Pick(clipLightnings));

    /// <summary>
    /// The caller sets the loudness: OnBarTouch passes the touch velocity as a share of
    /// LoudestImpactSpeed, so light knocks are quieter than hard ones.
    /// </summary>
    public void PlayWoodImpactSound(float volume) => PlaySoundFx(woodImpact, volume);

    public void PlayCollectBox() => PlaySoundUI(collectBoxSound);

    public void PlayBonusTime() => PlaySoundUI(bonusTimeSound);

    /// <summary>
    /// Uses triggerSound at half volume, so replacing that clip changes the sound of collecting a
    /// reward.
    /// </summary>
    public void PlayCollectReward() => PlaySoundUI(triggerSound, 0.5f);

    public void PlayOpenChest() => PlaySoundUI(chestOpenSound);

    public void PlayUnlockItem() => PlaySoundUI(unlockItemSound);

    public void PlayBlockHole() => PlaySoundFx(blockHole);

    public void PlayBoomExplosion() => PlaySoundFx(bombExplode);

    /// <summary>
    /// Also the sound of destroyed bolts, since OnDestroyBolts calls it.
    /// </summary>
    public void PlayUnScrew() => PlaySoundFx(unscrewStart);

    public void PlayUnScrewDone() => PlaySoundFx(unscrewEnd);

    public void PlayEndGameSound() => PlaySoundUI(endGameSound);

    public void PlayWinSound() => PlaySoundUI(winSound);

    public void PlayConfetti() => PlaySoundUI(confetiSound);

    public void PlayCollectItem() => PlaySoundUI(collectItemSound);

    public void PlayClickButton() => PlaySoundUI(clickButton);

    public void PlayRewardAppear() => PlaySoundUI(rewardAppearSound);

    public void PlayLock() => PlaySoundUI(lockSound);

    public void PlayTimeout() => PlaySoundUI(timeoutSound);

    public void PlayWooshSound() => PlaySoundUI(wooshSound);

    public void PlayShowSpinSound() => PlaySoundUI(showSpin);

    public void PlaySpinClarkSound() => PlaySoundUI(spinClark);

    public void PlaySpinRewardSound() => PlaySoundUI(spinReward);

    public void PlayBingoWin() => PlaySoundUI(BingoWin);

    public void PlayOpenSticker() => PlaySoundUI(OpenSticker);

    public void PlayLineSticker() => PlaySoundUI(LineSticker);

    public void PlayRandomSticker() => PlaySoundUI(RandomSticker, 0.8f);

    /// <summary>
    /// Has to be static, because the initializers above call it and C# does not let them use
    /// instance methods. "click" becomes sfx/click.
    /// </summary>
    private static AudioClip Sfx(string name) => AudioClip.Load($"sfx/{name}");
}
