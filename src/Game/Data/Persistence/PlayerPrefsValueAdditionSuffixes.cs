namespace Quabble.Data;

/// <summary>A family of typed values, each kept under the family's key, an underscore and a suffix. Every read asks the store.</summary>
public sealed class PlayerPrefsValueAdditionSuffixes<T>(string key, T defaultValue)
{
    /// <summary>Raised inside every write of any member.</summary>
    public event Action? onValueChange;

    public T GetValue(string suffix)
    {
        string memberKey = GetPrefKey(suffix);
        return Prefs.HasKey(memberKey) ? StoredJson.Read(memberKey, defaultValue) : defaultValue;
    }

    public void SetValue(string suffix, T value)
    {
        Prefs.SetString(GetPrefKey(suffix), Json.Write(value));
        onValueChange?.Invoke();
    }

    private string GetPrefKey(string suffix) => $"{key}_{suffix}";
}

/// <summary>A family of values whose suffixes are typed, and whose change event says which member changed.</summary>
public sealed class PlayerPrefsValueAdditionSuffixes<TSuffix, TValue>(string key, TValue defaultValue) where TSuffix : notnull
{
    private readonly PlayerPrefsValueAdditionSuffixes<TValue> members = new(key, defaultValue);

    public event Action<TSuffix>? onValueChange;

    public TValue GetValue(TSuffix suffix) => members.GetValue($"{suffix}");

    public void SetValue(TSuffix suffix, TValue value)
    {
        members.SetValue($"{suffix}", value);
        onValueChange?.Invoke(suffix);
    }
}
