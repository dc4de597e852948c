namespace Vexa;

/// <summary>One typed value of the SDK, stored as JSON text under one key.</summary>
public sealed class VexaPrefs<T>(string key, T defaultValue)
{
    // Kept as text, so that a caller who changes a default it was handed cannot change the next one.
    private readonly string defaultText = Json.Write(defaultValue);
    private T cached = defaultValue;
    private bool isCached;
    private Action<T>? onValueChange;

    public bool HasKey => Prefs.HasKey(key);

    public T Value
    {
        get
        {
            if (!HasKey)
                return Default;

            if (!isCached)
                (cached, isCached) = (ReadStored(), true);
            return cached;
        }
        set
        {
            Prefs.SetString(key, Json.Write(value));
            (cached, isCached) = (value, true);
            onValueChange?.Invoke(value);
        }
    }

    private T Default => Json.Read<T>(defaultText)!;

    public void Delete() => Prefs.Delete(key);

    public void RegisterOnValueChange(Action<T> handler) => onValueChange += handler;

    public void UnregisterOnValueChange(Action<T> handler) => onValueChange -= handler;

    private T ReadStored()
    {
        if (Json.TryRead(Prefs.GetRaw(key) ?? "", out T? stored, out _))
            return stored;

        Log.Info($"Failed to deserialize PlayerPrefs key '{key}' to type '{typeof(T).FullName}'. Using default value.");
        return Default;
    }
}
