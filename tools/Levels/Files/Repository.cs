namespace Quabble.Levels;

/// <summary>Where the designs and the shipped assets are in the source tree that this program was built in.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Assets => Path.Combine(Root, "assets");

    public static string Designs => Path.Combine(Root, "tools", "Levels", "Boards");

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Quabble.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new InvalidOperationException("The level tools only run inside the game's source tree."));
}
