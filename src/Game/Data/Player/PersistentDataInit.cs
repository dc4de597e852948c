namespace Quabble.Data;

/// <summary>Runs the player state's launch work when the services start.</summary>
public sealed class PersistentDataInit : InitObject
{
    public override void Init(float offlineSeconds) => PersistentData.Init();
}
