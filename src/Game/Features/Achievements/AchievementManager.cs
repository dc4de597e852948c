using Quabble.Collection;

namespace Quabble.Features;

/// <summary>
/// The achievements: a record for each definition, fed by the task reports, claimable milestone by milestone, and carried in the
/// cloud copy by the number of milestones claimed.
/// </summary>
/// <remarks>The list is loaded 2 s after the start; reports that come before then are dropped.</remarks>
public sealed class AchievementManager : InitObject, ITaskReceiver
{
    private const float LoadDelaySeconds = 2;

    private static AchievementManager? instance;
    private static List<Achievement_Config> configs = [];

    private readonly List<AchievementData> _LtAchievement = [];

    /// <summary>Something changed that badges should ask about again.</summary>
    public static event Action? onAchievementChange;

    /// <summary>A milestone was claimed.</summary>
    public static event Action? onAchievementClaim;

    /// <summary>A record has become claimable.</summary>
    public static event Action<AchievementData>? onFinishAchievement;

    public static AchievementManager? Instance => instance.Alive() ?? (instance = Scene.Find<AchievementManager>());

    /// <summary>The definitions from the achievements folder, read once; a damaged one is left out with a line in the log.</summary>
    public static IReadOnlyList<Achievement_Config> Configs
    {
        get
        {
            if (configs.Count == 0)
                configs = LoadConfigs();
            return configs;
        }
    }

    /// <summary>The records, in the order of the last sort.</summary>
    public IReadOnlyList<AchievementData> Achievements => _LtAchievement;

    public static bool IsForceDisable() => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public static void OnAchievementChange() => onAchievementChange?.Invoke();

    public static void OnAchievementClaim()
    {
        onAchievementClaim?.Invoke();
        OnAchievementChange();
    }

    /// <summary>The claims for the cloud copy: none until the list is loaded, then every achievement claimed at least once.</summary>
    public static List<KVInt2>? GetACHCompletedData()
    {
        if (Instance is not { _LtAchievement.Count: > 0 } manager)
            return null;

        return [.. manager._LtAchievement.Where(record => record.numberClaimed > 0)
            .Select(record => new KVInt2 { key = record.id, value = record.numberClaimed })];
    }

    public override void Init(float offlineSeconds)
    {
        // The definitions are read as the services start, under the launch's title: read with the records two seconds later, they
        // took 4 to 19 ms of the frame in which the home screen opens its first offer.
        _ = Configs;
        App.CallNextTime(LoadData, LoadDelaySeconds);
    }

    public void LoadData()
    {
        _LtAchievement.Clear();
        foreach (var definition in Configs)
        {
            var stored = new PlayerPrefsValue<AchievementData>(string.Format(AchievementData.KeyFormat, definition.id), new AchievementData { id = definition.id });
            var record = stored.Value;
            if (record.id != definition.id)
            {
                Log.Warning($"The record of achievement {definition.id} named another; it keeps its numbers under its own id.");
                record.id = definition.id;
            }

            record.SetPrefData(stored);
            _LtAchievement.Add(record);
        }

        OnAchievementChange();
    }

    public void UpdateProgressAchievements(TaskType type, int value, int id) => Feed(type, id, record => record.TakeAddingReport(value));

    public void SetProgressAchievements(TaskType type, int value, int id) => Feed(type, id, record => record.TakeSettingReport(value));

    void ITaskReceiver.UpdateProgress(TaskType type, int value, int id) => UpdateProgressAchievements(type, value, id);

    void ITaskReceiver.SetProgress(TaskType type, int value, int id) => SetProgressAchievements(type, value, id);

    public bool CanClaimACH() => _LtAchievement.Exists(record => record.CanClaim());

    public int GetNumberAchievement() => _LtAchievement.Count;

    /// <summary>Claimable first, then those still open, then by id; records that tie keep their order.</summary>
    public void SortAchievements()
    {
        // In place and stable, by a key of whole numbers: a query ordered by truth values and numbers has its code compiled in the
        // frame of the popup that first sorts the list, some 2 ms.
        for (int next = 1; next < _LtAchievement.Count; next++)
        {
            var record = _LtAchievement[next];
            long key = SortKey(record);
            int place = next;
            for (; place > 0 && SortKey(_LtAchievement[place - 1]) > key; place--)
                _LtAchievement[place] = _LtAchievement[place - 1];
            _LtAchievement[place] = record;
        }
    }

    /// <summary>Claimable first, then those still under way, the completed last; by id within each.</summary>
    private static long SortKey(AchievementData record) =>
        ((record.CanClaim() ? 0L : 2L) + (record.CompletedTask() ? 1L : 0L) << 32) + record.id - (long)int.MinValue;

    /// <summary>Takes the claims of the cloud copy, and the progress of the milestones that they reached.</summary>
    /// <remarks>Progress made beyond them locally is given up, as the copy's is the one the player chose.</remarks>
    public void UpdateData(UserData copy)
    {
        if (_LtAchievement.Count == 0)
            LoadData();
        if (copy.Achievements is null)
            return;

        foreach (var pair in copy.Achievements)
        {
            if (pair is null || _LtAchievement.Find(record => record.id == pair.key) is not { } record)
                continue;

            record.numberClaimed = pair.value;
            if (record.GetConfig()?.Milestones is { Length: > 0 } milestones)
                record.SetProcess(milestones[Math.Clamp(pair.value - 1, 0, milestones.Length - 1)].targetNumber);
        }

        OnAchievementChange();
    }

    protected override void Start()
    {
        if (instance.Alive() is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        SaveLoadDataFrServer.OnLoadDataSuccess += UpdateData;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            SaveLoadDataFrServer.OnLoadDataSuccess -= UpdateData;
    }

    private static List<Achievement_Config> LoadConfigs()
    {
        var loaded = new List<Achievement_Config>();
        foreach (var definition in Resources.TablesIn<Achievement_Config>(Achievement_Config.Folder))
        {
            if (loaded.Exists(found => found.id == definition.id))
                Log.Error($"Two achievements share the id {definition.id}; the second is left out.");
            else
                loaded.Add(definition);
        }

        return loaded;
    }

    private void Feed(TaskType type, int targetId, Func<AchievementData, bool> report)
    {
        foreach (var record in _LtAchievement)
        {
            if (record.GetConfig() is not { } definition || definition.type != type || !record.IsTargetOf(targetId))
                continue;

            if (report(record))
            {
                OnAchievementChange();
                onFinishAchievement?.Invoke(record);
            }
        }
    }
}
