using Quabble.Gameplay;

namespace Quabble.Services;

/// <summary>Names the players who get a level list of their own: by campaign, by country or by user class.</summary>
public sealed class LevelFromMKT
{
    public MKTAttribution mKTAttribution = new();
    public string countryCode = "";
    public string userClass = "";
    public string levelType = "";

    public LevelManager.TypeLevel GetLevelType() => RemoteText.ToMember<LevelManager.TypeLevel>(levelType);

    public UserClass GetUserClass() => RemoteText.ToMember<UserClass>(userClass);

    public bool IsUserMKT(string campaign, string creative, string adGroup) =>
        mKTAttribution.Matches(campaign, creative, adGroup, trimEntries: true);
}
