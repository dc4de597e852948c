namespace Quabble.Headless;

/// <summary>Starting points that gallery entries and tests share.</summary>
public static class Stage
{
    public static void SetLanguage(string language) => Prefs.SetString("UserLanguage", Json.Write(language));

    /// <summary>Launches to the home screen, and returns it once it is the player's.</summary>
    public static Node AtHome(int level, int coins = 0)
    {
        Prefs.SetInt("FirstTime", 1);
        BootAt(level, coins);
        var home = Driver.Until<UiMenu>();

        // A fresh data folder starts on the default list; a player who is past level 1 has the configured one.
        LevelManager.SetLevelType(RemoteConfigControl.levelTypeForUser);
        Driver.Until(() => !home.IsBusy, "the home screen to settle");
        return home.Node;
    }

    /// <summary>Launches straight into the first step of a level.</summary>
    public static GameplayController InLevel(int level, int coins = 0)
    {
        BootAt(level, coins);
        if (GameController.Instance.currentState == GameController.GameState.Menu)
        {
            UiPopupManager.Instance.HideAll();
            GameController.Instance.PlayNormalLevel();
        }

        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        return GameplayController.Instance;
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
        Driver.Boot();
    }
}
