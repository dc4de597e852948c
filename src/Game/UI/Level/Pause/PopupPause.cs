using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Interrupts a level: the pause menu, the offers of more time or moves, and every way of giving the level up.</summary>
[Template("UI/Popups2/PopupPause")]
public sealed partial class PopupPause : LevelOfferPopup<PopupPause>
{
    public const int PriceCoinTimeOut = 600;
    public const int PriceCoinMoveOut = 600;

    private const int PaidSeconds = 45;
    private const int FreeSeconds = 30;
    private const int PaidMoves = 5;
    private const int FreeMoves = 3;
    private const string TimePlacement = "use_booster_BonusTime";
    private const string MovePlacement = "use_booster_BonusMove";

    private bool showWarning;
    private Action? warnedExit;

    public ePauseType pauseType { get; set; }

    private static GameplayController Session => GameplayController.Instance;

    public void ShowSetting() => Show(ePauseType.Setting);

    public void ShowTimeout() => Show(ePauseType.TimeOut);

    public void ShowMoveout() => Show(ePauseType.MoveOut);

    // The page and the balance are picked before the card wakes, so that its first show wakes only the page that it shows: it woke
    // all four pages, and the balance, and put away again what it did not show.
    public override void SShow()
    {
        showWarning = false;
        RefreshOffers();
        ShowPage(isWarning: false);
        base.SShow();
        bool isCoinPackShown = _DemandCoinPack.ShowPack();
        if (pauseType == ePauseType.Setting)
        {
            if (isCoinPackShown)
                reminder.HideReminder();
            else
                reminder.CheckShowReminder(ClickContinue);
            return;
        }

        reminder.HideReminder();
        SoundController.gInstance?.PlayTimeout();
    }

    public static void TryShowInterQuit() => SdkBridge.ShowInterstitialEndLevel(position: "inter_quit_game");

    private static Action Tracked(string trackingName, Action click) => () =>
    {
        UiStatusTrack.TrackUI(trackingName);
        click();
    };

    private void Show(ePauseType type)
    {
        pauseType = type;
        SShow();
    }

    private void ClickTimeCoin() => Buy(LevelPayment.Coins, PriceCoinTimeOut, TimePlacement, () => Session.BonusTime(PaidSeconds));

    private void ClickTimeTicket() => Buy(LevelPayment.Ticket, 1, TimePlacement, () => Session.BonusTime(PaidSeconds));

    private void ClickTimeAds() => WatchAd("rewarded_timeout_bonustime", () => Session.BonusTime(FreeSeconds));

    private void ClickMoveCoin() => Buy(LevelPayment.Coins, PriceCoinMoveOut, MovePlacement, () => Session.BonusMoveScrew(PaidMoves));

    private void ClickMoveTicket() => Buy(LevelPayment.Ticket, 1, MovePlacement, () => Session.BonusMoveScrew(PaidMoves));

    private void ClickMoveAds() => WatchAd("rewarded_moveout_bonusmove", () => Session.BonusMoveScrew(FreeMoves));

    private void ClickExtraTime()
    {
        if (IsOpen && BoosterRules.Spend(eBoosterType.ExtraTime, "button_booster"))
            Close(() => Session.BonusTime(FreeSeconds));
    }

    // The level's clock or moves are the board's: they are given once the rules have taken the price.
    private void Buy(LevelPayment payment, int price, string placement, Action bonus) => Offer(payment, price, () =>
    {
        if (BoosterRules.Pay(payment, price, placement))
            bonus();
    });

    private void ClickContinue()
    {
        if (!IsOpen)
            return;

        UiStatusTrack.TrackUI("pause_continue");
        HHide();
    }

    private void ClickHome() => Leave("pause_home", () =>
    {
        TryShowInterQuit();
        GameController.Instance.FadeInGameToMenu(HHide);
    });

    private void ClickRetry() => Leave("pause_retry", () =>
    {
        RegisterOnHideDone(GameController.Instance.ReplayLevel);
        RegisterOnHideDone(TryShowInterQuit);
        HHide();
    });

    private void ClickQuit() => Leave(pauseType == ePauseType.TimeOut ? "timeout_quit" : "moveout_quit", () =>
    {
        GameController.Instance.FadeInGameToMenu(HHide);
        TryShowInterQuit();
    });

    /// <summary>Backs out of the warning: into the level from the pause menu, to the offers when the level cannot go on as it is.</summary>
    private void ClickStay()
    {
        if (pauseType == ePauseType.Setting)
            ClickContinue();
        else if (IsOpen)
            FlipTo(isWarning: false);
    }

    private void ClickClose()
    {
        if (pauseType == ePauseType.Setting || layoutWarning.ActiveSelf)
            ClickStay();
        else
            ClickQuit();
    }

    /// <summary>Gives the level up and then goes on its way, unless the player has yet to hear what that would cost.</summary>
    private void Leave(string trackingName, Action goOn)
    {
        if (!IsOpen)
            return;

        if (!showWarning && WarningLoseRewardUI.IsWarning())
        {
            UiStatusTrack.TrackUI(trackingName + "_warning");
            showWarning = true;
            warnedExit = () => Leave(trackingName, goOn);
            FlipTo(isWarning: true);
            return;
        }

        UiStatusTrack.TrackUI(trackingName);
        Decide();
        StartRoutine(Delay.After(Wait.For(Session.corouLoseGame()), goOn));
    }
}
