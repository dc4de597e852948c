/*
 * Picks a level list from remote configuration and the player's profile, and keeps it open in one
 * static window that the lookups read. Init chooses at once, again a short delay after each level
 * change, and immediately after a restore. Each choice ends in SetLevelType, which opens the list
 * if needed, slides the window to the current level and then tells the listeners. Until a list has
 * opened, the lookups answer null or false.
 */
namespace Quabble.Gameplay;

/// <summary>Chooses the player's level list and serves the two steps of any level near the current one.</summary>
public sealed class LevelManager : InitObject
{
    public enum TypeLevel
    {
        None = 0,
        Level_Default = 1,
        Level_TEST = 2,
        Level_IAP = 3,
    }

    private const float ChoiceDelay = 2f;

    /// <summary>
    /// Null before the first choice and after a list that failed to open.
    /// </summary>
    private static LevelWindow? window;

    /// <summary>Raised after every choice of the list, also when the same one is chosen again.</summary>
    public static event Action<TypeLevel>? OnChangeLvType;

    public static TypeLevel LevelType { get; private set; }

    public override void Init(float offlineSeconds)
    {
        OnSetLevelListCurrent();
        PersistentData.OnLevelChange += () => App.CallNextTime(OnSetLevelListCurrent, ChoiceDelay);

        // After a restore the home screen is back, and asking which levels are hard, before that delay is over.
        SaveLoadDataFrServer.OnLoadDataSuccess += _ => OnSetLevelListCurrent();
    }

    public static LevelSO? GetLevelAssetReference(int level, int step) => window?.GetLevelStep(level)?.GetStep(step);

    public static bool IsLoopLevel(int level, int step) => window != null && window.List.IsLoopLevel(level, step);

    /// <summary>
    /// Difficulty is read from step 2 alone. A level outside the window gives null, which counts as
    /// not hard.
    /// </summary>
    public static bool IsHardLevel(int level) => GetLevelAssetReference(level, 2)?.levelDifficult == eLevelDifficult.Extreme;

    public static void IncreaseLevel() => PersistentData.LevelUp();

    public static void SetLevelLose(int level) => PersistentData.SetLevelLose(level);

    public static void SetLevelType(TypeLevel levelType)
    {
        // None and undefined values fall back to the default list, so LevelType holds one of three
        // lists once this has run.
        if (levelType is not (TypeLevel.Level_TEST or TypeLevel.Level_IAP))
            levelType = TypeLevel.Level_Default;
        // The same list keeps its window and loaded levels; a null window is tried again at each
        // choice, even for the same type.
        if (window == null || levelType != LevelType)
            window = OpenList(levelType);

        LevelType = levelType;
        window?.LoadLevels(PersistentData.GetCurrentLevel());
        OnChangeLvType?.Invoke(levelType);
    }

    private static void OnSetLevelListCurrent()
    {
        // The IAP test comes before the campaign, and the campaign before the type set for the
        // user.
        var campaign = RemoteConfigControl.levelFrMKT;
        if (RemoteConfigControl.testLevelsIAP && UserDiversityManager.User == UserClass.IAP)
            SetLevelType(TypeLevel.Level_IAP);
        else
            SetLevelType(MatchesPlayer(campaign) ? campaign.GetLevelType() : RemoteConfigControl.levelTypeForUser);
    }

    /// <summary>
    /// One match is enough: attribution, country or user class. A blank country code is skipped, so
    /// that it cannot match a player whose country is blank as well.
    /// </summary>
    private static bool MatchesPlayer(LevelFromMKT campaign)
    {
        var attribution = UserDiversityManager.GetInfoUserMKT();
        return campaign.IsUserMKT(attribution[0], attribution[1], attribution[2])
            || (!string.IsNullOrWhiteSpace(campaign.countryCode) && campaign.countryCode == ProfileManager.country)
            || campaign.GetUserClass() == UserDiversityManager.User;
    }

    private static LevelWindow? OpenList(TypeLevel levelType)
    {
        var path = levelType switch
        {
            TypeLevel.Level_IAP => "LevelLists/LevelList_IAP",
            TypeLevel.Level_TEST => "LevelLists/LevelList_NewMeta",
            _ => "LevelLists/LevelList_Lv1_37",
        };
        try
        {
            var list = Resources.RequiredTable<LevelList>(path);
            // Set before the window is built, because its constructor already loads levels and the
            // errors name the list.
            list.Name = path;
            return new LevelWindow(list);
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
