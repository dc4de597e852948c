namespace Quabble.Headless;

/// <summary>Plays the game as a patient player would, by taps alone, and notes everything that it meets.</summary>
public sealed class Player(List<string> met)
{
    private const float PatienceSeconds = 60;

    /// <summary>What to tap when it is on screen, most pressing first; each live event names its own.</summary>
    private static readonly string[] Answers =
    [
        "PopupUnlockBooster/TryIt",
        "TutorialTarget",
        "MetaLevelProgress_UI_PopupIntroduce/GotIt",
        "PopupXReward/Claim",
        "PopupUnlockSkinChest/Use",
        "PopupUnlockSkinChest/Unlock",
        "QPopupCollectRewardsFlyToButton/Continue",
        "SupriseGift_UI_Popup/Common.UseNow",
        "RateGameController/Common.Ok",
        "RateGameController/Star5",
        .. GameEventManager.WithScreens.SelectMany(gameEvent => gameEvent.Hooks.Answers),
        "PopupRename/Common.Ok",
        "QPopupCollectRewardUIVfx/Continue",
        "Progress_Rewards_UI_Popup/Close",
        "TicketExchange_Popup/Common.Claim",
        "WelcomeBack_UI_Popup/Common.Claim",
        "PiggyBank_Help_Popup/Common.Ok",
        "PopupSalePackRemoveAds_CoinScript/Close",
        "StartPack_UI_PopupMain/Close",
        "PopupSalePack_RandomPack_CoinScript/Close",
        "PopupSalePack_SuperPack_CoinScript/Close",
        "PiggyBank_UI_Popup/Close",
        "NewMapPack_UI_Popup/Close",
        "BingoSale_UI_Popup/Close",
        "EndlessSale_UI_Popup/Close",
    ];

    /// <summary>Answers tried before the patient player's own, such as taking a gift or buying an offer.</summary>
    public string[] FirstAnswers { get; init; } = [];

    /// <summary>Looked at before every step, to catch what must never be on screen.</summary>
    public Action? Watch { get; init; }

    /// <summary>A move of this player's own, tried before every answer, such as looking closely at a prize; true when it made one.</summary>
    public Func<bool>? Own { get; init; }

    private static int CurrentLevel => PersistentData.GetCurrentLevel();

    private static bool IsAtHome => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false } && UiPopupManager.Instance.IsNoPanel;

    /// <summary>Wins every level up to and including this one, and stops on the home screen.</summary>
    public void WinThrough(int lastLevel)
    {
        for (float idleSince = Time.Real; !(CurrentLevel > lastLevel && IsAtHome); Driver.Wait(0.3f))
        {
            Watch?.Invoke();
            if (Act())
                idleSince = Time.Real;
            else if (Time.Real - idleSince > PatienceSeconds)
                throw new DriverException($"Nothing to do at level {CurrentLevel}. On screen:\n{Driver.List()}");
        }
    }

    private bool Act()
    {
        if (Driver.Sees<SampleAdCard>())
        {
            Meet("ad");
            AdViewer.Watch();
        }
        else if (LuckySpin_UI_Popup.IsExist && LuckySpin_UI_Popup.gInstance is { IsShow: true } wheel)
        {
            // The wheel is left for another day.
            Meet(nameof(LuckySpin_UI_Popup));
            if (!wheel.isSpinning)
                Driver.Tap("LuckySpin_UI_Popup/Close");
            Driver.Wait(1.2f);
        }
        else if (Own?.Invoke() == true)
        {
            return true;
        }
        else if ((Array.Find(FirstAnswers, IsReachable) ?? Array.Find(Answers, IsReachable)) is { } answer)
        {
            Meet(answer.Split('/')[0]);
            Driver.Tap(answer);
            Driver.Wait(1.2f);
        }
        else if (IsAtHome)
        {
            Driver.Tap("UiMenu/Play");
            Driver.Wait(0.6f);
        }
        else
        {
            return PlayBoard();
        }

        return true;
    }

    private bool PlayBoard()
    {
        if (Driver.Sees<NewAnnouncement_Popup>() && NewAnnouncement_Popup.gInstance.IsShow)
            Meet(nameof(NewAnnouncement_Popup));
        if (GameplayController.Instance is not { IsPlaying: true, currentPlayingLevel: { } level } session)
            return false;

        switch (GameLogicController.Instance.currentState)
        {
            case GameLogicController.BoltHoleState.UsingScrew:
                Driver.TapWorld(level.bolts[0].Node.Position);
                return true;
            case GameLogicController.BoltHoleState.UsingHammer:
                Driver.TapWorld(level.GetLiveBar()[0].barHoles[0].Node.Position);
                Driver.Wait(0.6f);
                return true;
            case GameLogicController.BoltHoleState.Idle when session.IsGamePlaying():
                if (TutorialController.Instance.showTutorial)
                    Meet(nameof(TutorialController));
                try
                {
                    Solver.Solve();
                }
                catch (DriverException error) when (error.Message.StartsWith("Found no way", StringComparison.Ordinal))
                {
                    // A board that its opening boosters have left unwinnable is started again, as a player would.
                    StartOver();
                }

                return true;
            default:
                return false;
        }
    }

    private static void StartOver()
    {
        Driver.Tap("UiIngame/Pause");
        Driver.Tap("PopupPause/Retry");
        Driver.Wait(0.5f);
        if (Driver.Sees("PopupPause/Leave"))
            Driver.Tap("PopupPause/Leave");
        Driver.Wait(1);
    }

    private static bool IsReachable(string name) => Sight.Find(name).Any(node => Sight.TapPoint(node) is not null);

    private void Meet(string what)
    {
        if (!met.Contains($"{what} {CurrentLevel}"))
            met.Add($"{what} {CurrentLevel}");
    }
}
