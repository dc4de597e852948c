/*
 * Ties a key to the object it locks and writes that object's id as lockId, or null if there is
 * none. CheckValid logs a key without a live object, but ToData converts it all the same.
 */
namespace Quabble.Levels;

/// <summary>A key, which puts a lock on a screw or a hole.</summary>
public sealed class KeyDesignNew : BaseLevelDesignObjectNew
{
    public BaseLevelDesignObjectNew? lockedObject;

    public void SetObject(BaseLevelDesignObjectNew? locked) => lockedObject = locked;

    public override void CheckValid()
    {
        if (lockedObject.Alive() is null)
            Log.Error($"Key {objectId} is missing locked object");
    }

    public override float DistanceTo(Vector2 point) => DistanceToDisc(point, Key.Reach);

    public KeyData ToData() =>
        new() { id = objectId, instanceId = InstanceId, position = Rounded.Point(Node.Position), lockId = lockedObject?.objectId };
}
