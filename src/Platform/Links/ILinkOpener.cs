namespace Quabble.Platform;

/// <summary>Hands a link to whichever application the device opens it with.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
