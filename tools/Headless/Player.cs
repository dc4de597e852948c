namespace Quabble.Headless;

/// <summary>Plays the game as a patient player would, by taps alone, and notes everything that it meets.</summary>
public sealed class Player(List<string> met)
{
    private const float PatienceSeconds = 60;

    /// <summary>What to tap when it is on screen, most pressing first.</summary>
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
        "Progress_Rewards_UI_Popup/Close",
    ];

    private static int CurrentLevel => PersistentData.GetCurrentLevel();

    private static bool IsAtHome => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false } && UiPopupManager.Instance.IsNoPanel;

    /// <summary>Wins every level up to and including this one, and stops on the home screen.</summary>
    public void WinThrough(int lastLevel)
    {
        for (float idleSince = Time.Real; !(CurrentLevel > lastLevel && IsAtHome); Driver.Wait(0.3f))
        {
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
        else if (Array.Find(Answers, Driver.Sees) is { } answer)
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
                Solver.Solve();
                return true;
            default:
                return false;
        }
    }

    private void Meet(string what)
    {
        if (!met.Contains($"{what} {CurrentLevel}"))
            met.Add($"{what} {CurrentLevel}");
    }
}
