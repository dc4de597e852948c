namespace Quabble.UI;

// What happens, in order, each time the home screen is shown.
public sealed partial class UiMenu
{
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
        if (SupriseGift_Core.IsHasGift())
            yield return Wait.For(GiveSurprise());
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
        yield return Wait.For(groupReward.PayOut(CoinBagController.Coins, levelVisual.Character));
        yield return Wait.Seconds(1);
        UnlockTouch();
        yield return Wait.Callback(levelVisual.JumpToNextLevel);
    }

    private Routine GiveSurprise()
    {
        yield return Wait.Seconds(1);
        UnlockTouch();
        SupriseGift_UI_Popup.gInstance.SShow();
        yield return Closing(SupriseGift_UI_Popup.gInstance);
        LockTouch();
    }

    private Routine ChangeChapter()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Callback(levelVisual.JumpToLevelEnd);
        yield return Wait.Seconds(0.5f);

        LevelVisualController.IsNewTheme = false;
        isStopFeeling = true;
        var rewards = PathPrize.Take() ?? ChapterConfigs.Instance.GetQGameRewards(CurrentLevel);
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(rewards, "ChapterComplete");
        UnlockTouch();
        yield return Closing(QPopupCollectRewardsFlyToButton.gInstance);

        LockTouch();
        yield return Wait.Callback(levelVisual.JumpToHole);
        groupBtnMenu.SetActive(false);
        yield return Wait.Callback(levelVisual.JumpOutHole);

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
