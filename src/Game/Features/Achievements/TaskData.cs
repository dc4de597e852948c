using Newtonsoft.Json;

namespace Quabble.Features;

/// <summary>
/// A player's progress on one task definition, and how often it has been claimed. The record writes itself to its stored value at
/// every change.
/// </summary>
/// <typeparam name="TConfig">The definition.</typeparam>
/// <typeparam name="TData">The record type itself, which is what its stored value holds.</typeparam>
public abstract class TaskData<TConfig, TData>
    where TConfig : class
    where TData : TaskData<TConfig, TData>
{
    public int id;
    public int process;
    public int numberClaimed;

    /// <summary>The definition, looked up by id on first need.</summary>
    [JsonIgnore]
    protected TConfig? config { get; set; }

    [JsonIgnore]
    protected PlayerPrefsValue<TData>? data { get; set; }

    /// <summary>The progress the record is working toward now.</summary>
    [JsonIgnore]
    public abstract int CurrentTarget { get; }

    /// <summary>The target that a report must name, or −1 when any will do.</summary>
    [JsonIgnore]
    public abstract int CurrentTargetId { get; }

    public abstract TConfig? GetConfig();

    /// <summary>Remembers the stored value that the record lives in; its owner calls this right after reading or creating it.</summary>
    public abstract void SetPrefData(PlayerPrefsValue<TData> value);

    /// <summary>Counts one claim. It checks nothing: claim only what <see cref="CanClaim"/> allows.</summary>
    public abstract void ClaimTask();

    public abstract void UpdateProcess(int value);

    public abstract void SetProcess(int value);

    public abstract bool CanClaim();

    public abstract bool CompletedTask();

    /// <summary>Whether a report naming this target reaches the record.</summary>
    public bool IsTargetOf(int targetId) => targetId < 0 || targetId == CurrentTargetId;

    /// <summary>An adding report; true when it made the record claimable.</summary>
    public bool TakeAddingReport(int value)
    {
        bool wasClaimable = CanClaim();
        UpdateProcess(value);
        return !wasClaimable && CanClaim();
    }

    /// <summary>A setting report; true when it made the record claimable.</summary>
    /// <remarks>A claimable record that is told less than it has drops to its current target, and says nothing.</remarks>
    public bool TakeSettingReport(int value)
    {
        bool wasClaimable = CanClaim();
        if (wasClaimable && (value <= 0 || process >= value))
        {
            SetProcess(CurrentTarget);
            return false;
        }

        SetProcess(value);
        return !wasClaimable && CanClaim();
    }

    /// <summary>Writes the record, whole, through its stored value.</summary>
    protected void Save()
    {
        if (data is not null)
            data.Value = (TData)this;
    }
}
