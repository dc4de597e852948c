namespace Quabble.Data;

/// <summary>A number under a name, as the cloud copy lists boosters.</summary>
public sealed class KVInt
{
    public string key = "";
    public int value;
}

/// <summary>A number under an id, as the cloud copy lists achievements.</summary>
public sealed class KVInt2
{
    public int key;
    public int value;
}
