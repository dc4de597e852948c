namespace Quabble.Features;

/// <summary>A stretch of levels with a landscape of its own.</summary>
public sealed class ChapterConfig
{
    /// <summary>The text key of its title, and the name of its art folder.</summary>
    public string name = "";

    /// <summary>The last level before the chapter begins.</summary>
    public int level;

    public int id;

    public string ArtFolder => "Chapters/" + name;
}
