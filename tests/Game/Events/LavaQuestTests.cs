/*
 * Checks the lava quest's start through its popups, from a full field of players to a day's
 * countdown, and its prize and player draw by storing the quest's numbers in Prefs and asking the
 * manager directly.
 */
namespace Quabble.Tests;

public sealed class LavaQuestTests
{
    private static LavaQuestManager Quest => GameEventManager.LavaQuest;

    [GameFact]
    public void StartingARaceFillsItWithAHundredPlayersForADayAndTheHiddenButtonLosesItsMark()
    {
        Stage.AtHome(26);
        Quest.ResetEvent();
        var button = Scene.Find<LavaQuest_UI_Button>(includeInactive: true)!;
        Assert.False(button.Node.ActiveSelf);
        button.Node.SetActive(true);
        Driver.UnfoldFor("btnLavaQuest");
        Assert.True(button.IsNoticeShown);

        UiPopupManager.Instance.HideAll();
        LavaQuest_Start_Popup.gInstance.SShow();
        Driver.Tap("LavaQuest_Start_Popup/Start");
        Assert.Equal((1, 100, true), (Quest.LevelQuest, Quest.NumberPlayer, Quest.HasRace));
        // The six minutes below a full day allow for time that passes between the tap and this
        // check.
        Assert.InRange(Quest.DateTimeRace - Clock.Now, TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));
        Assert.False(button.IsNoticeShown);

        Driver.Until<LavaQuest_StartRace_Popup>();
        Driver.Until(() => LavaQuest_StartRace_Popup.gInstance.CountText == "100/100", "the players to arrive");
        Driver.Tap("LavaQuest_StartRace_Popup/Continue");
        Driver.Until<LavaQuest_UI_Popup>();

        // Nothing checks the quest's calendar, so it stays as it was stored.
        Assert.Equal((eGameEventState.Locked, false), (Quest.GetCurrentState, Quest.IsInitialised));
    }

    /// <summary>
    /// The players left share 10,000 coins: 100 get 100 each and 10 get 1,000, while with nobody
    /// left the prize is 0 rather than a division by zero.
    /// </summary>
    [GameTheory]
    [InlineData(100, 100)]
    [InlineData(10, 1000)]
    [InlineData(0, 0)]
    public void ThePrizeIsSharedByThePlayersLeft(int players, int coins)
    {
        Prefs.SetString("GameEvent_LavaQuestNumberPlayer", players.ToString());
        Assert.Equal(coins, Quest.CoinReward());
    }

    [GameFact]
    public void AfterTheSixthLevelTenToFourteenPlayersAreLeft()
    {
        Prefs.SetString("GameEvent_LavaQuestLevelQuest", "6");
        // The number varies from draw to draw, so one draw would prove little; 10 and 14
        // themselves both pass.
        for (int draw = 0; draw < 50; draw++)
            Assert.InRange(Quest.GetPlayersPass(), 10, 14);
        Assert.InRange(Quest.NumberPlayer, 10, 14);
    }
}
