namespace Quabble.Data;

/// <summary>Mirrors the player's progress to the profile service, and offers the stored copy when that is further along.</summary>
/// <remarks>Until it is known that the service holds nothing better, nothing is uploaded.</remarks>
public sealed class SaveLoadDataFrServer : Component
{
    private const int LastLevelWithoutUpload = 3;
    private const int NotFound = 404;

    private static SaveLoadDataFrServer? instance;

    // The question "local or server?" has been settled on this device.
    private readonly PlayerPrefsValue<bool> selectedData = new("SelectedData", false);
    private UserData? userData;
    private bool canSelectData;
    private bool foundNoCopy;
    private bool uploadAfterFetch;
    private bool isRestoring;

    /// <summary>Hands the server copy to each service that keeps state, when the player takes it.</summary>
    public static event Action<UserData>? OnLoadDataSuccess;

    /// <summary>Raised when a fetch finds a copy that is further along than this device, for the player to choose.</summary>
    public static event Action? OnServerCopyAhead;

    public static SaveLoadDataFrServer? Instance => instance.Alive() ?? Scene.Find<SaveLoadDataFrServer>();

    public static bool IsFetchingData { get; private set; }

    public static bool IsSavingData { get; private set; }

    /// <summary>The outcome of the last upload asked for.</summary>
    public static bool IsSaveSuccess { get; private set; }

    /// <summary>The server copy has been taken and the game is about to load again.</summary>
    public static bool IsSelectDataServer { get; private set; }

    private static bool IsSwitchedOn => RemoteConfigControl.testSaveLoadData;

    public static bool CanSaveData() =>
        (PersistentData.GetCurrentLevel() > LastLevelWithoutUpload || SdkBridge.IsPurchaseRemoveAds) && IsSwitchedOn;

    /// <summary>Whether the player has to choose between the local progress and the server's.</summary>
    public bool IsForceSelectData() => canSelectData && userData != null && IsSwitchedOn;

    public UserData? GetUserData() => userData;

    /// <summary>Asks the running copy for an upload, after progress that the features above the data keep has changed.</summary>
    public static void ProgressChanged() => instance.Alive()?.SaveProfile();

    /// <summary>Asks for an upload. It is dropped, not queued, while another is under way.</summary>
    public void SaveProfile()
    {
        if (isRestoring)
            return;

        if (GameHelper.InternetError() || !CanSaveData() || canSelectData)
        {
            IsSaveSuccess = false;
        }
        else if (!selectedData.Value && !foundNoCopy)
        {
            IsSaveSuccess = false;
            uploadAfterFetch = true;
            RequestFetch();
        }
        else if (!IsSavingData)
        {
            StartRoutine(Upload());
        }
    }

    /// <summary>Takes the server copy and starts the game again from the loading screen.</summary>
    public void SelectDataServer()
    {
        if (userData == null)
            return;

        canSelectData = false;
        IsSelectDataServer = true;
        selectedData.Value = true;
        Restore(userData);
        SaveProfile();
        Scene.LoadInBackground(LoadingScene.Name);
    }

    /// <summary>Keeps the local progress and drops the server copy.</summary>
    public void SelectDataLocal()
    {
        canSelectData = false;
        selectedData.Value = true;
        StartRoutine(DeleteCopy());
    }

    protected override void Start()
    {
        if (instance.Alive() != null)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        PersistentData.OnLevelChange += SaveProfile;
        PersistentData.OnUnlockSkin += OnUnlockSkin;
        ProfileManager.onUnlockAvatar += SaveProfile;
        ProfileManager.onUnlockFrame += SaveProfile;
        SdkBridge.onRemoveAdsChange += SaveProfile;
        IAPControl.OnPurchaseCompleted += SaveProfile;
        UserData.WriteAhead();
        Scene.Loaded += OnSceneLoaded;
        Scene.KeepAcrossLoads(Node);
        RequestFetch();
    }

    protected override void OnDestroy()
    {
        PersistentData.OnLevelChange -= SaveProfile;
        PersistentData.OnUnlockSkin -= OnUnlockSkin;
        ProfileManager.onUnlockAvatar -= SaveProfile;
        ProfileManager.onUnlockFrame -= SaveProfile;
        SdkBridge.onRemoveAdsChange -= SaveProfile;
        IAPControl.OnPurchaseCompleted -= SaveProfile;
        Scene.Loaded -= OnSceneLoaded;
    }

    private void OnUnlockSkin(string id) => SaveProfile();

    private void OnSceneLoaded(string name) => IsSelectDataServer = false;

    // The listeners raise upload triggers as they go; held back, or the service would receive a half-restored state.
    private void Restore(UserData copy)
    {
        isRestoring = true;
        foreach (var listener in Delegate.EnumerateInvocationList(OnLoadDataSuccess))
            Guard.Run(listener, copy);
        isRestoring = false;
    }

    private void RequestFetch()
    {
        if (!GameHelper.InternetError() && !selectedData.Value && !IsFetchingData)
            StartRoutine(Fetch());
    }

    private Routine Fetch()
    {
        Log.Info($"[{Clock.Now}] GetProfileRequest Start.");
        IsFetchingData = true;
        int localLevel = PersistentData.GetCurrentLevel();
        var call = ProfileApi.Fetch();
        yield return call.Done;
        IsFetchingData = false;
        TakeAnswer(call, localLevel);
        if (IsForceSelectData())
            Guard.RunEach(OnServerCopyAhead);

        bool isUploadDue = uploadAfterFetch && (foundNoCopy || selectedData.Value);
        uploadAfterFetch = false;
        if (isUploadDue)
            SaveProfile();
    }

    private void TakeAnswer(WebCall call, int localLevel)
    {
        if (!call.IsSuccess)
        {
            // Every new player gets a 404, so it is not worth an error.
            foundNoCopy = call.Status == NotFound;
            Action<string> log = foundNoCopy ? Log.Info : Log.Error;
            log($"[{Clock.Now}] GET Error: {ProfileApi.Redact(call.Error)}");
        }
        else if (!Json.TryRead(call.Body, out userData, out string error))
        {
            foundNoCopy = true;
            Log.Error($"[{Clock.Now}] Error parse data: {ProfileApi.Redact(error)}");
        }
        else if (userData.Level > localLevel)
        {
            canSelectData = true;
        }
        else
        {
            selectedData.Value = true;
        }
    }

    private static Routine Upload()
    {
        IsSaveSuccess = false;
        var call = ProfileApi.Upload(UserData.Gather());
        IsSavingData = true;
        yield return call.Done;
        IsSavingData = false;
        IsSaveSuccess = call.IsSuccess;
        if (call.IsSuccess)
            Log.Info($"POST Success: {ProfileApi.Redact(call.Body)}");
        else
            Log.Error($"POST Error: {ProfileApi.Redact(call.Error)}");
    }

    private static Routine DeleteCopy()
    {
        var call = ProfileApi.Delete();
        yield return call.Done;
        if (call.IsSuccess)
            Log.Info("DELETE Success!");
        else
            Log.Error($"DELETE Error: {ProfileApi.Redact(call.Error)}");
    }
}
