/*
 * Keeps the player's class in stored preferences and moves it on as attribution, level and
 * purchases come in. Init runs one check and hooks level changes and purchases, which run more.
 * Each check is a Diversity routine that polls until an attribution answer and the remote
 * configuration are both there, then stores the names and calls Classify. Class changes made there
 * go through Enter, which saves and logs them; GetScriptUser reads the saved class, so it can
 * answer at any time.
 */
using static Quabble.Services.Feature_AUDIENCE_TRACK;

namespace Quabble.Services;

/// <summary>Sorts the player into a user class, by marketing source and by purchases, and serves that class's script.</summary>
public sealed partial class UserDiversityManager : InitObject
{
    private const int MaxPolls = 12;

    // The level at which a player from a buyers' campaign is first judged by what they bought.
    private const int VerdictLevel = 9;

    private static readonly PlayerPrefsValue<UserClass> PrefUserClass = new("UserClass", UserClass.None);
    private static readonly PlayerPrefsValue<string> userCampaign = new("UserCampaign", "");
    private static readonly PlayerPrefsValue<string> userCreative = new("UserCreative", "");
    private static readonly PlayerPrefsValue<string> userGroup = new("UserGroup", "");

    public static UserClass User => PrefUserClass.Value;

    private static bool HasBought => PersistentData.totalIap.Value > 0;

    /// <summary>
    /// A player still at None gets the ads script, the same as IAA, so callers have a script before
    /// the first check ends.
    /// </summary>
    public static ScriptUserDs GetScriptUser() => User switch
    {
        UserClass.Purchase => RemoteConfigControl.UserPurchaseScript,
        UserClass.IAP => RemoteConfigControl.UserIAPScript,
        _ => RemoteConfigControl.UserAdsScript,
    };

    /// <summary>The install's campaign, creative and ad group.</summary>
    public static string[] GetInfoUserMKT()
    {
        // One blank name is enough to ask again; the names are then read afresh, and may still
        // hold blanks.
        if (Stored().Any(string.IsNullOrWhiteSpace))
            SaveInfoUserMKT();
        return Stored();

        static string[] Stored() => [userCampaign.Value, userCreative.Value, userGroup.Value];
    }

    /// <summary>Stores the names that the attribution service knows right now; a blank one leaves the stored name alone.</summary>
    public static void SaveInfoUserMKT()
    {
        // Stays null unless the answer arrives during the call itself, and then all three stored
        // names are left as they are.
        InstallSource? source = null;
        PlatformServices.Attribution.RequestAttribution(answer => source = answer);
        Keep(userCampaign, source?.Campaign);
        Keep(userCreative, source?.Creative);
        Keep(userGroup, source?.AdGroup);

        static void Keep(PlayerPrefsValue<string> stored, string? name)
        {
            if (!string.IsNullOrWhiteSpace(name))
                stored.Value = name;
        }
    }

    /// <summary>For testers: sets the class, and clears the purchase total that would move it on.</summary>
    public static void ForceUser(UserClass userClass)
    {
        PrefUserClass.Value = userClass;
        PersistentData.totalIap.Value = 0;
    }

    public static bool IsUserIap() => RemoteConfigControl.CampaignsIap.Matches(userCampaign.Value, userCreative.Value, userGroup.Value);

    public static bool IsUserAds() => RemoteConfigControl.CampaignsAds.Matches(userCampaign.Value, userCreative.Value, userGroup.Value);

    public override void Init(float offlineSeconds)
    {
        PersistentData.OnLevelChange += OnCheckUserChange;
        PersistentData.OnIap += OnCheckUserChange;
        App.StartRoutine(Diversity());
    }

    private static void OnCheckUserChange()
    {
        if (Device.IsOnline)
            App.StartRoutine(Diversity());
    }

    private static Routine Diversity()
    {
        // Set by the callback and kept across polls, so an answer that comes late still counts at
        // the next one. After 12 polls, about 12 seconds, the routine ends with the class
        // unchanged.
        var isSourceKnown = false;
        for (var poll = 0; poll < MaxPolls; poll++)
        {
            yield return Wait.Seconds(1);

            PlatformServices.Attribution.RequestAttribution(_ => isSourceKnown = true);
            if (isSourceKnown && RemoteConfigControl.Instance.isDataFetched)
            {
                SaveInfoUserMKT();
                Classify();
                yield break;
            }
        }
    }

    /// <summary>
    /// One pass can take two steps: a new player with a purchase and no matching campaign enters
    /// IAA, then Purchase, and logs both. Purchase has no way out here.
    /// </summary>
    private static void Classify()
    {
        if (User == UserClass.None)
        {
            // The ads lists win when both match, and a player who matches neither becomes IAA.
            if (!IsUserAds() && IsUserIap())
                Enter(UserClass.IAP, AUDIENCE_NAME._blended);
            else
                Enter(UserClass.IAA, AUDIENCE_NAME._ads_ads);
        }

        if (User == UserClass.IAP)
            JudgeLikelyBuyer(PersistentData.GetCurrentLevel());
        else if (User == UserClass.IAA && HasBought)
            Enter(UserClass.Purchase, AUDIENCE_NAME._ads_purchase);
    }

    /// <summary>
    /// Below level 9 nothing is decided. At 9, a player without purchases drops to IAA; a buyer
    /// moves to Purchase only if both ad-removal conditions hold, and otherwise stays IAP for
    /// checks at later levels.
    /// </summary>
    private static void JudgeLikelyBuyer(int level)
    {
        if (level == VerdictLevel && !HasBought)
        {
            Enter(UserClass.IAA, AUDIENCE_NAME._blended_ads);
        }
        else if (level == VerdictLevel)
        {
            if (!PersistentData.IAPNotRemoveAds.Value && SdkBridge.remove_ads)
                Enter(UserClass.Purchase, AUDIENCE_NAME._blended_purchase);
            PersistentData.SetDateIAP();
        }
        else if (level > VerdictLevel && PersistentData.IsNotRepurchaseIn2Day())
        {
            Enter(UserClass.Purchase, AUDIENCE_NAME._blended_purchase);
        }
    }

    private static void Enter(UserClass userClass, AUDIENCE_NAME audience)
    {
        // Must be read before the new class is stored, or a first classification would be logged
        // as a switch.
        var isSwitch = User != UserClass.None;
        PrefUserClass.Value = userClass;
        Tracking(isSwitch, userCampaign.Value, audience);
    }

    private static void Tracking(bool isSwitch, string campaign, AUDIENCE_NAME audience) => Tracker.LogEvent(new Feature_AUDIENCE_TRACK
    {
        action_name = isSwitch ? ACTION_NAME._switch : ACTION_NAME._start,
        audience_name = audience,
        campaign_name = campaign,
    });
}
