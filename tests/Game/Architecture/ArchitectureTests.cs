namespace Quabble.Tests;

/// <summary>The game's references run one way: screens on rules, rules on data, and the data on nothing of the game above it.</summary>
public sealed class ArchitectureTests
{
    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlySet<string>>> Game =
        new(() => References.Of(typeof(PersistentData).Assembly));

    // The namespaces of the features, events, play and screens: all of them sit above the player's data.
    private static readonly string[] AboveData =
        ["Quabble.Collection.", "Quabble.DevTools.", "Quabble.Events.", "Quabble.Features.", "Quabble.Gameplay.", "Quabble.UI."];

    [Fact]
    public void TheDataRefersToNothingAboveIt()
    {
        var upward = Game.Value
            .Where(type => type.Key.StartsWith("Quabble.Data.", StringComparison.Ordinal))
            .SelectMany(type => type.Value.Where(IsAboveData).Select(target => $"{type.Key} -> {target}"))
            .Order()
            .ToArray();

        Assert.True(upward.Length == 0, "The data refers up to:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void AFeaturesRulesKnowNoScreen()
    {
        var rules = Game.Value.Where(type => type.Key.EndsWith("Rules", StringComparison.Ordinal)).ToArray();
        var onScreen = rules
            .SelectMany(type => type.Value.Where(IsScreenWork).Select(target => $"{type.Key} -> {target}"))
            .Order()
            .ToArray();

        Assert.True(onScreen.Length == 0, "Rules that reach a screen:\n" + string.Join("\n", onScreen));
    }

    [Fact]
    public void TheCheckSeesAReferenceUp()
    {
        // The hooks that the start connects are how the data reaches up without naming what is above it; the start names both.
        Assert.Contains("Quabble.UI.CoinController", Game.Value["Quabble.Shell.DataHooks"]);
        Assert.Contains("Quabble.Data.RewardShow", Game.Value["Quabble.Shell.DataHooks"]);
        Assert.True(IsScreenWork("Quabble.UI.CoinController") && IsScreenWork("Quabble.Engine.Tween") && IsScreenWork("Quabble.Engine.Node"));
        Assert.True(IsScreenWork("Quabble.Collection.BingoEvent_UI_Popup") && IsScreenWork("Quabble.UI.UIController"));
        Assert.False(IsScreenWork("Quabble.Data.PersistentData") || IsScreenWork("Quabble.UI.Palette")
            || IsScreenWork("Quabble.Events.GameEventManager") || IsScreenWork("Quabble.Collection.TasksManager"));
    }

    private static bool IsAboveData(string type) => AboveData.Any(space => type.StartsWith(space, StringComparison.Ordinal));

    // Whatever is drawn or animated: a node, a view (a popup, a panel, a button or any component of the screens' namespace or the
    // engine's), a tween or a routine. The long-lived services are components too, and rules may well ask them.
    private static bool IsScreenWork(string type)
    {
        var found = typeof(Node).Assembly.GetType(type) ?? typeof(PersistentData).Assembly.GetType(type);
        return found != null && (typeof(Node).IsAssignableFrom(found) || found == typeof(INode) || IsView(found)
            || found.Name.StartsWith("Tween", StringComparison.Ordinal) || found == typeof(Wait) || found == typeof(RoutineHandle));
    }

    private static bool IsView(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(InitObject).IsAssignableFrom(type))
            return false;

        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
        {
            if (level.Namespace == "Quabble.UI" || level.Assembly == typeof(Component).Assembly || level == typeof(Popup)
                || level == typeof(PanelUI) || level == typeof(QButton))
                return true;
        }

        return false;
    }
}
