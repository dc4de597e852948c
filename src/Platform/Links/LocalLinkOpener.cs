namespace Quabble.Platform;

/// <summary>Notes each link in a journal, since a desktop has no store application to open it.</summary>
public sealed class LocalLinkOpener : ILinkOpener
{
    public static ServiceJournal Journal { get; } = new("links");

    public void Open(string url) => Journal.Append(new { url });
}
