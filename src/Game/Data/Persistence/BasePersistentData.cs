using System.Runtime.Serialization;

namespace Quabble.Data;

/// <summary>A record kept as one JSON file. Its setters end in <see cref="TriggerSave"/>; its owner loads it once.</summary>
public abstract class BasePersistentData<T> : IPersistentData where T : BasePersistentData<T>, new()
{
    // Setters also run while a copy is being read, be it from the file or from the cloud, and must not overwrite the file then.
    private bool isReading;

    public abstract string GetFileName();

    public void Save() => TriggerSave();

    /// <summary>Takes over the stored state, staying the instance that everyone holds.</summary>
    public void Load()
    {
        T stored = SaveLoadManager.LoadData<T>(GetFileName());
        isReading = true;
        try
        {
            ApplyNewData(stored);
        }
        finally
        {
            isReading = false;
        }
    }

    protected abstract void ApplyNewData(T data);

    protected void TriggerSave()
    {
        if (!isReading)
            SaveLoadManager.SaveData(this, GetFileName());
    }

    [OnDeserializing]
    private void BeginReading(StreamingContext context) => isReading = true;

    [OnDeserialized]
    private void EndReading(StreamingContext context) => isReading = false;
}
