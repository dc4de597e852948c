namespace Quabble.Engine;

/// <summary>The one live tree, and the loading of the named scenes that fill it.</summary>
public static class Scene
{
    private static readonly List<(string Name, Func<Node> Build)> Known = [];
    private static readonly HashSet<Node> Kept = [];
    private static readonly Queue<Node> Doomed = new();
    private static SceneLoad? loading;

    /// <summary>Raised with the scene's name once its objects are awake.</summary>
    public static event Action<string>? Loaded;

    public static Node Root { get; } = Node.CreateRoot();

    public static string CurrentName { get; private set; } = "";

    /// <summary>Puts a tree at the top of the scene, which wakes it.</summary>
    public static T Add<T>(T tree) where T : INode => Root.Add(tree);

    /// <summary>The first component of a kind in the scene.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.GetAllInChildren<T>(includeInactive);

    /// <summary>Moves a node to the top of the scene, where it stays through every later load.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        if (node.Parent != Root)
            node.SetParent(Root, keepWorldPose: true);
        Kept.Add(node);
    }

    /// <summary>Names a scene. Scenes are also numbered, from 0, in the order of registration.</summary>
    public static void Register(string name, Func<Node> build) => Known.Add((name, build));

    /// <summary>Replaces the scene at the start of the next frame. Statics keep their values.</summary>
    public static void Load(string name) => loading = new SceneLoad(name, BuilderOf(name), frames: 0);

    public static void Load(int index) => Load(Known[index].Name);

    /// <summary>Builds a scene asleep beside the current one, and swaps it in once the load allows it.</summary>
    public static SceneLoad LoadInBackground(string name) => loading = new SceneLoad(name, BuilderOf(name), frames: 3);

    internal static void DestroyAtFrameEnd(Node node) => Doomed.Enqueue(node);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal static void AdvanceLoad()
    {
        if (loading is not { } load)
            return;

        try
        {
            if (load.Advance() is not { } tree)
                return;

            loading = null;
            Replace(load.Name, tree);
        }
        catch (Exception error)
        {
            loading = null;
            Log.Exception(error, $"Loading the scene {load.Name}");
        }
    }

    private static void Replace(string name, Node tree)
    {
        Kept.RemoveWhere(node => node.IsDestroyed);
        foreach (var node in Root.Children.Except(Kept).ToArray())
            node.DestroyNow();

        CurrentName = name;
        Add(tree);
        Loaded?.Invoke(name);
    }

    private static Func<Node> BuilderOf(string name) =>
        Known.Find(scene => scene.Name == name).Build ?? throw new ArgumentException($"There is no scene named {name}.", nameof(name));
}
