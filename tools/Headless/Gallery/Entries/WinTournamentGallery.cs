namespace Quabble.Headless;

internal static class WinTournamentGallery
{
    // The level at which the entries find the tournament open.
    private const int Level = 17;

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    [GalleryEntry]
    private static void HomeButton()
    {
        Running();
        Tournament.SetShowTutorial(true);
        Tournament.AddScore(5);
        Driver.Until<WinTournament_UI_ButtonOpen>();
    }

    [GalleryEntry]
    private static void Start()
    {
        Running();
        WinTournament_UI_PopupStart.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Info()
    {
        Running();
        UserIdentifyManager.SetFirstTimeSetName();
        WinTournament_UI_PopupMain.gInstance.SShow();
        Driver.Until<WinTournament_UI_PopupInfo>();
    }

    [GalleryEntry(Settle = 3)]
    private static void Leaderboard()
    {
        Joined();
        Tournament.AddScore(3);
        Driver.Now += TimeSpan.FromHours(20);
        WinTournament_UI_PopupMain.gInstance.SShow();
    }

    [GalleryEntry(Settle = 3)]
    private static void Gift()
    {
        Joined();
        Tournament.AddScore(6);
        WinTournament_UI_PopupMain.gInstance.SShow();
        Driver.Until<WinTournament_UI_PopupGift>();
    }

    /// <summary>
    /// The leaderboard opened after the run has ended, its gifts opened and collected on earlier visits: the player did that long
    /// before, so it is the entry's set-up, not the tap's frame.
    /// </summary>
    [GalleryEntry(Settle = 3)]
    private static void Prize()
    {
        Joined();
        Tournament.AddScore(30);
        Tournament.ForceResetBotRank();
        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        Driver.SetUp(() =>
        {
            Tournament.ConfirmScoreChanged();
            foreach (var _ in Tournament.GetBonusConfigs())
            {
                foreach (var reward in Tournament.ClaimedBonus())
                    reward.CollectReward();
            }
        });
        WinTournament_UI_PopupMain.gInstance.SShow();
        Driver.Until<WinTournament_UI_PopUpCollectReward>();
    }

    /// <summary>It settles until the line that the character says as the prize closes has ended, behind the board.</summary>
    [GalleryEntry(Settle = 9)]
    private static void PrizeCollected()
    {
        Prize();
        Driver.Tap("WinTournament_UI_PopUpCollectReward/Claim");
        Driver.Until(() => Driver.Sees("WinTournament_UI_PopUpCollectReward/Continue"), "the prize to open");
        Driver.Tap("WinTournament_UI_PopUpCollectReward/Continue");
        Driver.Until(() => !Driver.Sees<WinTournament_UI_PopUpCollectReward>(), "the prize to be collected");
    }

    [GalleryEntry]
    private static void End()
    {
        Joined();
        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        WinTournament_UI_PopupEnd.gInstance.SShow();
    }

    private static void Running() => Stage.InTournament(Tournament, Level);

    private static void Joined() => Stage.JoinedTournament(Tournament, Level);

    [GalleryEntry(Settle = 3)]
    private static void GiftTip()
    {
        Leaderboard();
        Driver.Tap("WinTournament_UI_PopupMain/Gift1");
    }
}
