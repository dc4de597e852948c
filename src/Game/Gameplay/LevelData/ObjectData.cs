using Newtonsoft.Json;

namespace Quabble.Gameplay;

/// <summary>The identity of a screw, bar, hole or key within its level file.</summary>
public abstract class ObjectData
{
    /// <summary>The name by which a key finds what it unlocks.</summary>
    [JsonProperty(Order = -3)]
    public string? id;

    /// <summary>The number by which bombs and ropes find their bars.</summary>
    [JsonProperty(Order = -2)]
    public int instanceId;
}
