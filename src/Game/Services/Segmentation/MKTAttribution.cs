namespace Quabble.Services;

/// <summary>Fragments of marketing names that mark an install as one of a kind.</summary>
public sealed class MKTAttribution
{
    public List<string> campaigns = [];
    public List<string> adGroups = [];
    public List<string> creatives = [];

    /// <summary>Whether any of the three names contains an entry of its list, in any case. A blank name matches nothing.</summary>
    public bool Matches(string campaign, string creative, string adGroup, bool trimEntries = false)
    {
        return Contains(campaign, campaigns) || Contains(creative, creatives) || Contains(adGroup, adGroups);

        bool Contains(string name, List<string> entries) =>
            !string.IsNullOrWhiteSpace(name)
            && entries.OfType<string>().Any(entry => name.Contains(trimEntries ? entry.Trim() : entry, StringComparison.OrdinalIgnoreCase));
    }
}
