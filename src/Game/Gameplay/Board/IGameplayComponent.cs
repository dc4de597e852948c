namespace Quabble.Gameplay;

/// <summary>The identity that a board object has from its level file, by which keys, bombs, ropes and tutorials find it.</summary>
public interface IGameplayComponent : INode
{
    string ObjectId { get; set; }

    int InstanceId { get; set; }

    void SetId(string id) => ObjectId = id;

    void SetInstanceId(int instanceId) => InstanceId = instanceId;

    string GetId() => ObjectId;

    int GetInstanceId() => InstanceId;
}
