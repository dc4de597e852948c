namespace Quabble.Shell;

/// <summary>The scene between the launcher and the game, to which a restore from the cloud also returns.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static Node Build() => new Node(Name).Holding(new LoadUIAsync { keepAcrossScenes = true });
}
