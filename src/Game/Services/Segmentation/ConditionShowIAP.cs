namespace Quabble.Services;

/// <summary>The home screen offers packs to a player past this level who has fewer coins and boosters than this.</summary>
public sealed class ConditionShowIAP
{
    public int levelRequire = 8;
    public int coin = 500;
    public int item = 2;
}
