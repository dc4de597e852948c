namespace Quabble.Features;

/// <summary>A gift for a player who comes back after more than three days and has played more than nine levels since the last one.</summary>
/// <remarks>The absence is measured between two starts of the game, each of which records its time.</remarks>
public static class WelcomeBack_Core
{
    public const int COIN_PRIZE = 2000;
    public const string Placement = "welcome_back";

    private const int LevelsBetweenGifts = 9;

    private static readonly TimeSpan WELCOMBACK_TIME = TimeSpan.FromDays(3);
    private static readonly PlayerPrefsValue<DateTime> lastTimeLogin = new("WelcomeBack_LastTimeLogin", DateTime.MaxValue);
    private static readonly PlayerPrefsValue<int> lastLevelEarn = new("WelcomeBack_LastLevelEarnWelcomeBack", 0);

    /// <summary>Whether the gift is due now; records this start either way.</summary>
    public static bool CheckWelcomeBack()
    {
        DateTime now = DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Unspecified);
        bool due = lastTimeLogin.HasKey
            && now - lastTimeLogin.Value > WELCOMBACK_TIME
            && (long)PersistentData.GetCurrentLevel() - lastLevelEarn.Value > LevelsBetweenGifts;
        lastTimeLogin.Value = now;
        return due;
    }

    public static void SetClaimWelcomeBack(int level) => lastLevelEarn.Value = level;

    /// <summary>For testers: the next check gives the gift, whatever the level.</summary>
    public static void CheatWelcomeBack()
    {
        lastTimeLogin.Value = DateTime.MinValue;
        lastLevelEarn.Value = int.MinValue;
    }
}

/// <summary>Checks for the welcome-back gift when the game starts, and hands it over.</summary>
public sealed class WelcomeBack_Core_GojCheck : Component
{
    protected override void Start()
    {
        if (WelcomeBackRules.Welcome() is not { } gift)
            return;

        var popup = WelcomeBack_UI_Popup.gInstance;
        popup.SetItem(gift);
        popup.SShow();
    }
}
