namespace Quabble.Data;

/// <summary>A record that lives in a file of its own.</summary>
public interface IPersistentData
{
    string GetFileName();
}
