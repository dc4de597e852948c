namespace Quabble.Tests;

/// <summary>
/// A view animates what its feature's rules did: it never writes the store, nor enters an owed reward, itself.
/// </summary>
public sealed class ViewGrantTests
{
    // The cheat panel, whose job is to give.
    private static readonly string[] Givers = ["Quabble.DevTools.PopupCheat"];

    private static readonly Lazy<Dictionary<string, string[]>> Grants = new(FindGrants);

    [Fact]
    public void NoOtherViewGrants()
    {
        var offenders = Grants.Value.Keys.Where(view => !Givers.Contains(view)).Order()
            .Select(view => $"{view}: {string.Join(", ", Grants.Value[view])}").ToArray();

        Assert.True(offenders.Length == 0,
            "These views grant by themselves; let their feature's rules do it and return what the view shows:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void TheCheckSeesAGrant()
    {
        Assert.Contains("Quabble.Data.PersistentData.AddCoin", Grants.Value["Quabble.DevTools.PopupCheat"]);
        Assert.DoesNotContain("Quabble.Shell.DataHooks", Grants.Value.Keys);
    }

    // Every component of the game is a view (a popup, a panel, a button, a widget), but for the long-lived services and those that
    // speak to the outside.
    private static Dictionary<string, string[]> FindGrants()
    {
        var game = typeof(PersistentData).Assembly;
        var calls = References.CallsOf(game);
        return calls
            .Where(type => game.GetType(type.Key) is { } view && typeof(Component).IsAssignableFrom(view)
                && !typeof(InitObject).IsAssignableFrom(view) && view.Namespace != "Quabble.Services")
            .Select(type => (type.Key, Grants: type.Value.Where(IsGrant).Order().ToArray()))
            .Where(type => type.Grants.Length > 0)
            .ToDictionary(type => type.Key, type => type.Grants);
    }

    private static bool IsGrant(string method) =>
        method == "Quabble.Data.OwedRewards.Enter" || method.StartsWith("Quabble.Data.PersistentData.Add", StringComparison.Ordinal);
}
