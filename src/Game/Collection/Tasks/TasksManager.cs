using Quabble.Features;
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// Turns what the player does into task progress, and passes every report on to the task lists. It keeps no progress itself: the
/// achievements and the seasonal quests do.
/// </summary>
public sealed class TasksManager : sSingleton<TasksManager>
{
    private const float PlaySeconds = 60;
    private const string GoToLevelPlacement = "task_go_game";

    private RoutineHandle? runtime;

    /// <summary>Adds to the progress of every task of a kind. <paramref name="pId"/> is a chapter's id, or -1.</summary>
    public static void UpdateProgressTasks(TaskType pTaskType, int pValue, int pId = -1)
    {
        foreach (var find in TaskReceivers.All)
            find()?.UpdateProgress(pTaskType, pValue, pId);
    }

    /// <summary>Sets the progress of every task of a kind.</summary>
    public static void SetProgressTasks(TaskType pTaskType, int pValue, int pId = -1)
    {
        foreach (var find in TaskReceivers.All)
            find()?.SetProgress(pTaskType, pValue, pId);
    }

    /// <summary>Takes the player where a task is done: the skin shop for avatars and ad unlocks, else the current level.</summary>
    public static void GoTask(TaskType pTaskType, string frPlacement = GoToLevelPlacement)
    {
        if (pTaskType is TaskType.Collect_Avatars or TaskType.Unlock_Skin_Shop_By_Ads)
        {
            if (!GameFlowManager.IsUnlockFeature(eFeatureType.ShopSkin))
            {
                EventNotification.TriggerNotUnlockYet2();
                return;
            }

            UiPopupManager.Instance.HideAll();
            UiStatusTrack.TrackUI(frPlacement);
            UIController.Instance.ShowShopSkin();
            return;
        }

        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI(frPlacement);
        GameController.Instance.PlayNormalLevel();
    }

    protected override void Start()
    {
        if (gInstance != this)
            return;

        LoadTaskProgress();
        EventWinLevel.Register(OnLevelUp);
        EventLoseLevel.Register(OnLoseLevel);
        EventUserBoosterIngame.Register(OnUseBooster);
        ProfileManager.onUnlockAvatar += OnUnlockAvatar;

        // On the lasting host, so that a minute of play is counted across screens; the scene's next hub stops it.
        runtime = App.StartRoutine(IERuntime());
    }

    protected override void OnDestroy()
    {
        EventWinLevel.Unregister(OnLevelUp);
        EventLoseLevel.Unregister(OnLoseLevel);
        EventUserBoosterIngame.Unregister(OnUseBooster);
        ProfileManager.onUnlockAvatar -= OnUnlockAvatar;
        App.StopRoutine(runtime);
        runtime = null;
    }

    private static void LoadTaskProgress()
    {
        int level = PersistentData.GetCurrentLevel();
        SetProgressTasks(TaskType.Complete_First_Level, level - 1);
        foreach (var chapter in ChapterConfigs.Instance.chapter.Where(chapter => chapter.level < level))
            SetProgressTasks(TaskType.Chapter_Explorer, 1, chapter.id);
        SetProgressTasks(TaskType.Collect_Avatars, ProfileManager.GetNumberAvatarUnlock());
    }

    private static Routine IERuntime()
    {
        while (true)
        {
            yield return Wait.Seconds(PlaySeconds);
            UpdateProgressTasks(TaskType.Play_In_Time, 1);
        }
    }

    // The statistics describe the last step only: a new record is made whenever a step's board is built.
    private static void OnLevelUp(int pLevel)
    {
        var played = GameplayDataRecorder.gameplayData;
        UpdateProgressTasks(TaskType.Complete_First_Level, 1);
        UpdateProgressTasks(TaskType.Complete_Levels, 1);
        UpdateProgressTasks(TaskType.Complete_Levels_Master, 1);
        if (played.Time < PlaySeconds)
            UpdateProgressTasks(TaskType.Complete_Levels_Flash, 1);

        bool hard = LevelManager.IsHardLevel(pLevel);
        if (pLevel >= 2 && !played.IsUseBooster())
        {
            UpdateProgressTasks(TaskType.Complete_Levels_Not_Use_Booster, 1);
            if (hard)
                UpdateProgressTasks(TaskType.Complete_Levels_Difficult_Not_Use_Item, 1);
        }

        if (pLevel >= 2 && !played.IsUseItem())
            UpdateProgressTasks(TaskType.Complete_Levels_Not_Use_Item, 1);

        bool lostItLast = PersistentData.GetLevelLose() == pLevel;
        if (hard)
        {
            UpdateProgressTasks(TaskType.Complete_Levels_Difficult, 1);
            if (!lostItLast)
                UpdateProgressTasks(TaskType.Complete_Levels_Difficult_First_Game, 1);
        }

        if (!PersistentData.IsCompleteFirstLvInDay())
        {
            UpdateProgressTasks(TaskType.Login_And_Play, 1);
            PersistentData.OnCompleteFirstLvInDay();
        }

        if (!lostItLast)
            UpdateProgressTasks(TaskType.Complete_Level_Without_Lose, 1);
    }

    private static void OnLoseLevel(int pLevel, int pStep)
    {
        SetProgressTasks(TaskType.Complete_Levels_Master, 0);
        UpdateProgressTasks(TaskType.Fail_Game, 1);
    }

    private static void OnUseBooster(eBoosterType booster)
    {
        UpdateProgressTasks(TaskType.Use_Boosters, 1);
        if (booster is eBoosterType.Replay or eBoosterType.Undo)
            UpdateProgressTasks(TaskType.Use_Undo_Replay, 1);
        else if (booster is eBoosterType.UnScrew or eBoosterType.Hammer or eBoosterType.Lightning)
            UpdateProgressTasks(TaskType.Use_Unscrew_Hammer_Lighting, 1);
    }

    private static void OnUnlockAvatar() => UpdateProgressTasks(TaskType.Collect_Avatars, 1);
}
