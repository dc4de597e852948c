/*
 * Shows the battle pass: its home button, track, first opening and popups, some also under a
 * December clock with their _Event variants. Season prepares a player who is past the
 * introduction, for the home button and track. Show, ShowTutorial and ShowLastSeason skip that and
 * open one popup straight from home. The start prize entries set the scene themselves, because
 * they need the introduction that Season puts behind the player.
 */
namespace Quabble.Headless;

internal static class BattlePassGallery
{
    private const string Winter = "2026-12-15T12:00Z";

    [GalleryEntry]
    private static void BattlePassHome()
    {
        Season(score: 4);
        Driver.Until<BattlePass_UI_ButtonOpen>();
    }

    [GalleryEntry(Settle = 3)]
    private static void BattlePassTrack()
    {
        Season(score: 7);
        BattlePass_UI_PanelMain.gInstance.SShow();
    }

    [GalleryEntry(Settle = 3, Clock = Winter)]
    private static void BattlePassTrackWinter()
    {
        Season(score: 12, premium: true);
        Driver.Tap("BattlePass");
    }

    [GalleryEntry(Settle = 4)]
    private static void BattlePassGrandPrize()
    {
        // Counts 25 points beyond MaxNormalScore, since pastTheEnd adds that maximum to the score.
        Season(score: 25, premium: true, pastTheEnd: true);
        BattlePass_UI_PanelMain.gInstance.SShow();
        // The popup's score is still counting up when it opens; the picture must wait for the
        // final number, with up to 30 seconds allowed.
        Driver.Until(() => !BattlePass_UI_PanelMain.gInstance.IsAnimatingScore, "the count to end", seconds: 30);
    }

    [GalleryEntry(Settle = 2)]
    private static void BattlePassStartPrize()
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL + 5);
        Driver.Until(BattlePassManager.IsUnlock, "the pass to unlock");
        Driver.Wait(2);
        Stage.CloseAll();
        // Drops last season's rewards but leaves the first-time flag and the free prize alone,
        // unlike Season, so that the panel goes through introduction and tutorial to the prize
        // still to be collected.
        BattlePassManager.ClearLastSeasonRewards();
        BattlePass_UI_PanelMain.gInstance.SShow();
        Driver.Tap("BattlePass_UI_PopupIntroduce/Continue");
        Driver.Tap("BattlePass_UI_PopupTutorial/Ok");
        Driver.Until(Localization.Get("Tap to collect"));
    }

    // The first opening's second step, once the free prize is collected: the pointing hand on "Get Golden Pass".
    [GalleryEntry(Settle = 2)]
    private static void BattlePassGoldenStep()
    {
        BattlePassStartPrize();
        Driver.Wait(1);
        // Collects the free prize, which moves the guide on to its next step; the second's wait
        // before it lets the first step settle.
        Driver.Tap("TutorialTarget");
        Driver.Until(Localization.Get("Tap to activate Golden Pass"), seconds: 20);
    }

    [GalleryEntry]
    private static void BattlePassIntroduce() => Show(() => BattlePass_UI_PopupIntroduce.Get<BattlePass_UI_PopupIntroduce>());

    [GalleryEntry(Clock = Winter)]
    private static void BattlePassIntroduceWinter() => Show(() => BattlePass_UI_PopupIntroduce.Get<BattlePass_UI_PopupIntroduce_Event>());

    [GalleryEntry]
    private static void BattlePassTutorial() => ShowTutorial<BattlePass_UI_PopupTutorial>();

    [GalleryEntry(Clock = Winter)]
    private static void BattlePassTutorialWinter() => ShowTutorial<BattlePass_UI_PopupTutorial_Event>();

    [GalleryEntry]
    private static void BattlePassWelcome() => Show(() => BattlePass_UI_PopupPremiumWelcome.Get<BattlePass_UI_PopupPremiumWelcome>());

    [GalleryEntry(Clock = Winter)]
    private static void BattlePassWelcomeWinter() =>
        Show(() => BattlePass_UI_PopupPremiumWelcome.Get<BattlePass_UI_PopupPremiumWelcome_Event>());

    [GalleryEntry]
    private static void BattlePassGoldenPass() => Show(() => BattlePass_UI_PopupPurchasePremium.Get<BattlePass_UI_PopupPurchasePremium>());

    [GalleryEntry(Clock = Winter)]
    private static void BattlePassGoldenPassWinter() =>
        Show(() => BattlePass_UI_PopupPurchasePremium.Get<BattlePass_UI_PopupPurchasePremium_Event>());

    [GalleryEntry]
    private static void BattlePassLastSeason() => ShowLastSeason(() => BattlePass_UI_PopupPrizeLastSeason.Get<BattlePass_UI_PopupPrizeLastSeason>());

    [GalleryEntry(Clock = Winter)]
    private static void BattlePassLastSeasonWinter() =>
        ShowLastSeason(() => BattlePass_UI_PopupPrizeLastSeason.Get<BattlePass_UI_PopupPrizeLastSeason_Event>());

    /// <summary>A player past the pass's unlock, with the season's introduction behind them and a few points to count in.</summary>
    private static void Season(int score, bool premium = false, bool pastTheEnd = false)
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL + 5);
        Driver.Until(BattlePassManager.IsUnlock, "the pass to unlock");
        Driver.Wait(2);
        Stage.CloseAll();
        // Raises the score itself, so that both AddScore and the earlier score set below start
        // from the same total.
        if (pastTheEnd)
            score += BattlePassManager.MaxNormalScore;
        BattlePassManager.ClearLastSeasonRewards();
        BattlePassManager.SetShowFirstTime(false);
        // Claims the free prize at index 0; left unclaimed, it would be waiting to be collected,
        // as in BattlePassStartPrize.
        BattlePassManager.ClaimReward(0, isPremium: false);
        BattlePassManager.AddScore(score);
        if (premium)
            BattlePassManager.ActivatePremium();
        // Sets the score the popup last showed three points back, so that it has something to
        // count: 7 counts from 4, and 12 from 9. The floor of 0 covers scores under 3.
        BattlePassManager.SetTempScorePopup(Math.Max(score - 3, 0));
    }

    /// <summary>
    /// Takes a function, not a popup, because the popup can be looked up only after AtHome has
    /// built the home screen.
    /// </summary>
    private static void Show(Func<Popup> popup)
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL + 5);
        popup().SShow();
    }

    /// <summary>The how-to, which the home screen makes after the pass's track, once it rests, as the track's info button finds it.</summary>
    private static void ShowTutorial<T>() where T : BattlePass_UI_PopupTutorial
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL + 5);
        // Must come before Get, which looks for a popup that the home screen makes only once it is
        // at rest.
        Stage.MadeAtRest<T>();
        BattlePass_UI_PopupTutorial.Get<T>().SShow();
    }

    private static void ShowLastSeason(Func<BattlePass_UI_PopupPrizeLastSeason> find)
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL + 5);
        var popup = find();
        // Filled before SShow, with six rewards of different kinds, a timed one among them, to
        // show a full popup.
        popup.SetRewards(
        [
            new(eGameReward.Coin, 1250), new(eGameReward.Hammer, 3), new(eGameReward.Lightning, 2), new(eGameReward.Undo, 4),
            new(eGameReward.InfinityLightning, 15), new(eGameReward.Unscrew, 2),
        ]);
        popup.SShow();
    }
}
