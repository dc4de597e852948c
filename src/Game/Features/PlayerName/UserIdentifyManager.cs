namespace Quabble.Features;

/// <summary>The player's display name: automatic at first, then whatever they type.</summary>
public sealed class UserIdentifyManager : InitObject
{
    private const string NamePrefix = "Player_";

    private static readonly PlayerPrefsValue<bool> PrefFirstTimeAutoSetName = new("UserIdentify_FirstTimeAutoSetName", false);
    private static readonly PlayerPrefsValue<bool> PrefFirstTimeSetName = new("UserIdentify_FirstTimeSetName", false);
    private static readonly PlayerPrefsValue<string> PrefPlayerName = new("UserIdentify_Name", NamePrefix + "10000000");

    /// <summary>Not raised for the automatic name.</summary>
    public static event Action? OnPlayerNameChange;

    public static string GetPlayerName() => PrefPlayerName.Value;

    public static void SetPlayerName(string name) => PrefPlayerName.Value = name;

    /// <summary>Whether the rename popup has had its one unprompted showing.</summary>
    public static bool IsFirstTimeSetName() => PrefFirstTimeSetName.Value;

    public static void SetFirstTimeSetName() => PrefFirstTimeSetName.Value = true;

    /// <summary>Offers the rename popup once an installation; later calls do nothing, and do not run <paramref name="onDone"/>.</summary>
    public static void CheckSetNameFirstTime(Action? onDone)
    {
        if (IsFirstTimeSetName())
            return;

        SetFirstTimeSetName();
        PopupRename.gInstance.SShow();
        PopupRename.gInstance.RegisterOnHideDone(onDone);
    }

    public override void Init(float offlineSeconds)
    {
        if (!PrefFirstTimeAutoSetName.Value)
        {
            PrefFirstTimeAutoSetName.Value = true;
            SetPlayerName(NamePrefix + Rng.Range(10_000_000, 99_999_999));
        }

        PrefPlayerName.onValueChange += () => OnPlayerNameChange?.Invoke();
    }
}
