namespace Quabble.Headless;

/// <summary>Starting points that gallery entries and tests share.</summary>
public static class Stage
{
    public static void SetLanguage(string language) => Prefs.SetString("UserLanguage", Json.Write(language));

    /// <summary>Launches to the home screen, and returns it once it is the player's, with any offer or event popup it made closed.</summary>
    public static Node AtHome(int level, int coins = 0, bool keepOffers = false)
    {
        Prefs.SetInt("FirstTime", 1);
        BootAt(level, coins);
        var home = Driver.Until<UiMenu>();

        // A fresh data folder starts on the default list; a player who is past level 1 has the configured one.
        LevelManager.SetLevelType(RemoteConfigControl.levelTypeForUser);
        Driver.Until(() => !home.IsBusy, "the home screen to settle");
        if (!keepOffers)
        {
            DismissOffers();
            DismissStartPopups();
        }

        return home.Node;
    }

    /// <summary>Launches as <see cref="AtHome"/> does, without waiting for the home screen, which waits itself for a popup that the start opened.</summary>
    public static void LaunchHome(int level)
    {
        Prefs.SetInt("FirstTime", 1);
        BootAt(level, 0);
    }

    /// <summary>
    /// Waits until the home screen, at rest, has made the popup that one of its buttons opens, or a screen of that button's, as a player
    /// finds it a while after coming in: a tap then only shows it.
    /// </summary>
    public static void MadeAtRest<T>() where T : Popup => Driver.Until(
        () => UiPopupManager.Instance.Node.GetAllInChildren<T>(includeInactive: true).Exists(popup => popup.GetType() == typeof(T)),
        typeof(T).Name + " made at rest");

    /// <summary>Waits for the home screen's show sequence to end, then closes the offers it made.</summary>
    public static void SettleHome()
    {
        Driver.Until(() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false }, "the home screen to settle");
        DismissOffers();
    }

    /// <summary>Closes the offers that the home screen puts in front of the player by itself, as a player who is not buying would.</summary>
    public static void DismissOffers() => Close(() =>
    {
        PopupSalePackRemoveAds_CoinScript.HideIfShown();
        StartPack_UI_PopupMain.HideIfShown();
        PopupSalePack_RandomPack_CoinScript.HideIfShown();
        PopupSalePack_SuperPack_CoinScript.HideIfShown();
        PiggyBank_Help_Popup.HideIfShown();
        PiggyBank_UI_Popup.HideIfShown();
        NewMapPack_UI_Popup.HideIfShown();
        EndlessSale_UI_Popup.HideIfShown();
        BingoSale_UI_Popup.HideIfShown();
    });

    /// <summary>Closes the start popups of the live events that the home screen opens by itself at a run's first visit.</summary>
    public static void DismissStartPopups() => Close(() =>
    {
        BingoEvent_Start_Popup.HideIfShown();
        BingoEvent_End_Popup.HideIfShown();
        WMD_Start_Popup.HideIfShown();
        VLT_StartEvent_Popup.HideIfShown();
        LNY_StartEvent_Popup.HideIfShown();
        foreach (var collector in UiPopupManager.Instance.Node.GetAllInChildren<ScrewCollector_UI_Popup>().Where(popup => popup.IsShow))
            collector.HHide();
        ScrewCollector_Help_Popup.HideIfShown();
        ScrewCollector_Help_Popup_Special.HideIfShown();
        WeeklyEventUI_PopupIntroduce.HideIfShown();
        CrownTournament_UI_PopupStart.HideIfShown();
        WinTournament_UI_PopupStart.HideIfShown();
        AirshipRace_UI_PopupStart.HideIfShown();
    });

    /// <summary>Closes every popup at once, between two frames, as no player can: the scene is then set for what an entry shows.</summary>
    public static void CloseAll() => Close(UiPopupManager.Instance.HideAll);

    /// <summary>
    /// Closes popups as set-up, which a timer leaves out. Timed, it lets them fade out, so that the popup that an entry then opens
    /// comes in over a screen at rest, as it does for a player who closed them a while before.
    /// </summary>
    private static void Close(Action closing)
    {
        var open = UiPopupManager.Instance.OpenPanels.ToArray();
        Driver.SetUp(closing);
        if (Driver.IsTimed)
            Driver.Until(() => open.All(panel => !panel.IsFading), "the popups to fade out");
    }

    /// <summary>Launches to the home screen at a level with a tournament's run open and not yet looked at, every popup closed.</summary>
    public static void InTournament<T>(T tournament, int level)
        where T : TournamentManager<T>
    {
        AtHome(level);
        Driver.Until(() => tournament.IsInitialised && tournament.IsActive(), "the tournament to open");
        CloseAll();
    }

    /// <summary>The same, with the player named and the tournament's leaderboard opened once.</summary>
    public static void JoinedTournament<T>(T tournament, int level)
        where T : TournamentManager<T>
    {
        InTournament(tournament, level);
        UserIdentifyManager.SetFirstTimeSetName();
        tournament.FirstJoinEvent();
        tournament.SetShowTutorial(true);
    }

    /// <summary>Stores the first presses of bingo's current card, with the lines and gifts that they make, as played presses leave them.</summary>
    public static void FillBingoCard(int presses)
    {
        var bingo = GameEventManager.BingoEvent;
        var order = BingoRules.FillOrder(bingo.GetLevelBingo());
        var gifts = bingo.Config!.GetGiftBingo(bingo.GetLevelBingo());
        foreach (var cell in order.Take(presses))
        {
            bingo.CollectSticker(cell.x, cell.y);
            foreach (var line in BingoLines.Through(cell).Where(line => line.All(c => bingo.IsStickerCollected(c.x, c.y))))
            {
                foreach (var done in line)
                    bingo.AddStickersFinish(done.x, done.y);
                bingo.AddLineFinish();
                if (bingo.NumGiftClaimed() < gifts.Count && bingo.GetLineFinish() >= gifts[bingo.NumGiftClaimed()].lineRequire)
                    bingo.ClaimGift();
            }
        }
    }

    /// <summary>Launches straight into the first step of a level.</summary>
    public static GameplayController InLevel(int level, int coins = 0)
    {
        BootAt(level, coins);
        if (GameController.Instance.currentState == GameController.GameState.Menu)
        {
            // Played at once, as the home screen's show may still be running: the closing's own fade is under the cover. Timed, it is
            // played as a player's Play is, from a home screen at rest: else the cover's first frame held the first visible frame of
            // the offer that the screen had opened a frame before, and its fading out, as no player has them.
            if (Driver.IsTimed)
                RestAtHome();
            else
                Driver.SetUp(UiPopupManager.Instance.HideAll);
            GameController.Instance.PlayNormalLevel();
        }

        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        return GameplayController.Instance;
    }

    /// <summary>Waits for the home screen's show to end, closes what it opened, and lets the screen rest.</summary>
    private static void RestAtHome()
    {
        Driver.Until(() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false }, "the home screen to settle");
        CloseAll();
        Driver.TryUntil(() => Progress_Rewards_UI_Popup.IsExist, 3);
        Driver.Wait(0.5f);
    }

    /// <summary>Takes today's daily reward, doubled, so that the calendar does not open by itself at the next start.</summary>
    public static void TakeTodaysDailyReward()
    {
        DailyRewardManager.Check();
        DailyRewardManager.ClaimRewardFree();
        DailyRewardManager.ClaimRewardAds();
    }

    /// <summary>Wins the current step without playing it.</summary>
    public static void ClearBoard() => GameplayController.Instance.currentPlayingLevel?.GetLiveBar().ForEach(bar => bar.Destroy());

    /// <summary>Leaves the board without a free hole, as if every one had been used.</summary>
    public static void FillFreeHoles(GameplayController session)
    {
        foreach (var hole in session.currentPlayingLevel?.boardHoles.Where(hole => hole.linkBolts is null) ?? [])
            hole.RewardLock.Lock();
    }

    /// <summary>Launches as a player who has been taught the obstacles and the boosters so far, has had today's daily reward and has seen the wheel.</summary>
    private static void BootAt(int level, int coins)
    {
        PersistentData.SetLevelUp(level);
        PersistentData.AddCoin(coins, eSourceType.GameReward, "stage");
        foreach (var booster in Enum.GetValues<eBoosterType>().Where(GameFlowManager.IsUnlockBooster))
            GameFlowManager.SetTutorialBooster(booster);
        Array.ForEach(Enum.GetValues<eMetaLevelType>(), MetaLevelProgressManager.SetIntroducedMetaLevel);
        SupriseGift_Core.Received();
        LuckySpinManager.OnForceOpenSpin();
        TakeTodaysDailyReward();
        IntroducePiggyBank();
        WelcomeBack_Core.SetClaimWelcomeBack(level);
        Driver.Boot();
    }

    /// <summary>An empty piggy bank that the player has already been shown, so that it opens by itself only once it is full.</summary>
    public static void IntroducePiggyBank()
    {
        foreach (string key in new[] { "IsActivePiggyBank", "HasShownTutPiggybank", "HasFirstShownPiggybank" })
            Prefs.SetString(key, Json.Write(true));
    }
}
