namespace Quabble.UI;

// What happens, in order, each time the home screen is shown.
public sealed partial class UiMenu
{
    private const int BagCountSteps = 25;

    private string? touchToken;

    /// <summary>True until the show sequence has handed the screen to the player.</summary>
    public bool IsBusy { get; private set; }

    private static int CurrentLevel => PersistentData.GetCurrentLevel();

    public override void SShow()
    {
        base.SShow();
        StopAllRoutines();
        StartRoutine(corouShow());
    }

    protected override void Awake()
    {
        base.Awake();
        isBlockNotice = true;
    }

    /// <summary>Starts something that reports its end by a callback, and waits for that.</summary>
    private static Wait Finishing(Action<Action> start)
    {
        bool done = false;
        start(() => done = true);
        return Wait.Until(() => done);
    }

    private static Wait Closing(PanelUI popup) => Wait.While(() => popup.IsShow);

    private Routine corouShow()
    {
        (isBlockNotice, IsBusy) = (true, true);
        UnlockTouch();
        groupAnimateEndGame.SetActive(false);
        groupBtnMenu.SetActive(false);
        groupReward.SetActive(false);

        if (showFrom == eShowFrom.EndGame)
            yield return Wait.For(CelebrateWin());
        else
            ShowPath();

        if (SaveLoadDataFrServer.Instance is { } cloud && cloud.IsForceSelectData() && cloud.GetUserData() is { } serverCopy)
        {
            SelectData_UI_Popup.gInstance.ShowPopup(serverCopy);
            yield return Closing(SelectData_UI_Popup.gInstance);
            if (SaveLoadDataFrServer.IsSelectDataServer)
                yield break;
        }

        ShowButtons();
        LockTouch();
        if (LevelVisualController.IsNewTheme)
            yield return Wait.For(ChangeChapter());

        isBlockNotice = false;
        if (NoticeUIs.gInstance is { HasNotice: true, IsPushing: false } notices)
        {
            yield return Wait.Seconds(0.5f);
            notices.PushNotice();
        }

        UnlockTouch();
        IsBusy = false;
        RestartIdleCheck();
    }

    private void ShowPath()
    {
        levelVisual.ShowLevels(CurrentLevel);
        if (showFrom == eShowFrom.Ingame)
            levelVisual.SadFeeling();
        else
            levelVisual.AnimateIdle();
    }

    private Routine CelebrateWin()
    {
        levelVisual.ShowLevels(GameplayController.Instance.CurrentLevel);
        levelVisual.AnimateIdle();
        groupAnimateEndGame.SetActive(true);
        groupAnimateEndGame.Play();

        LockTouch();
        yield return Wait.Seconds(1);
        UnlockTouch();
        yield return Finishing(levelVisual.JumpToNextLevel);
    }

    /// <summary>The level's coin bag pops up over the character and empties into the counter.</summary>
    private Routine corouAnimateCoin(int amount)
    {
        if (amount == 0)
            yield break;

        txtCoin.Text = amount.ToString();
        groupReward.SetActive(true);
        groupReward.Position = levelVisual.Character.Node.Position;
        groupReward.KillTweens();
        groupReward.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack);
        yield return Wait.RealSeconds(1);

        CoinController.CoinAttraction(amount, txtCoin, eSourceType.GameReward, "EndGame");
        for (int step = BagCountSteps - 1; step >= 0; step--)
        {
            txtCoin.Text = (amount * step / BagCountSteps).ToString();
            yield return Wait.Seconds(0.02f);
        }

        groupReward.SetActive(false);
    }

    private Routine ChangeChapter()
    {
        yield return Wait.Seconds(0.5f);
        yield return Finishing(levelVisual.JumpToLevelEnd);
        yield return Wait.Seconds(0.5f);

        LevelVisualController.IsNewTheme = false;
        isStopFeeling = true;
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(ChapterConfigs.Instance.GetQGameRewards(CurrentLevel), "ChapterComplete");
        UnlockTouch();
        yield return Closing(QPopupCollectRewardsFlyToButton.gInstance);

        LockTouch();
        yield return Finishing(levelVisual.JumpToHole);
        groupBtnMenu.SetActive(false);
        yield return Finishing(levelVisual.JumpOutHole);

        NewAnnouncement_Popup.gInstance.Show("NewChapter", ChapterConfigs.Instance.GetBg(CurrentLevel)?.name ?? "");
        yield return Closing(NewAnnouncement_Popup.gInstance);
        yield return Wait.Seconds(0.5f);
        ShowButtons();
    }

    private void ShowButtons()
    {
        groupBtnMenu.SetActive(true);
        groupBtnMenu.TweenOpacity(1, 0.2f).From(0).RealTime();
    }

    private void LockTouch() => touchToken ??= UIController.Instance.DisableTouch2();

    private void UnlockTouch()
    {
        if (touchToken is not null)
            UIController.Instance.EnableTouch2(touchToken);
        touchToken = null;
    }
}
