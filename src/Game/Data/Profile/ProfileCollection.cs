namespace Quabble.Data;

/// <summary>The avatars, or the frames, that the player owns, and the one selected. Nothing owned is ever lost.</summary>
internal sealed class ProfileCollection(string selectedKey, string ownedKey, Func<IEnumerable<ProfileItemConfig>> catalogue)
{
    private readonly PlayerPrefsValue<int> selected = new(selectedKey, 1);
    private readonly PlayerPrefsValue<List<int>> owned = new(ownedKey, []);

    public event Action<int>? Changed;
    public event Action? Unlocked;

    public int Selected => selected.Value;

    /// <summary>In the order obtained.</summary>
    public IReadOnlyList<int> Owned => owned.Value;

    public bool Owns(int id) => owned.Value.Contains(id);

    public void Select(int id)
    {
        selected.Value = id;
        Changed?.Invoke(id);
    }

    public void Unlock(int id, bool isSilent)
    {
        if (Owns(id))
            return;

        owned.Value = [.. owned.Value, id];
        if (!isSilent)
            Unlocked?.Invoke();
    }

    /// <summary>Unlocks each entry whose rule is met; the free ones silently.</summary>
    public void UnlockWhere(Func<UnlockConfig, bool> isMet)
    {
        foreach (var entry in catalogue().Where(entry => isMet(entry.unlockCfg)))
            Unlock(entry.id, isSilent: entry.unlockCfg.unlockType == UnlockType.Free);
    }

    public void Merge(IEnumerable<int> ids) => owned.Value = [.. owned.Value.Union(ids)];
}
