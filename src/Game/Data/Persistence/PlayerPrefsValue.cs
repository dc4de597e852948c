namespace Quabble.Data;

/// <summary>One typed value kept as JSON text under a key of the key-value store: read once, written through at every change.</summary>
public sealed class PlayerPrefsValue<T>(string key, T defaultValue)
{
    private T current = defaultValue;
    private bool isDeserialize;

    /// <summary>Raised inside every write, even of an equal value, once the store holds it.</summary>
    public event Action? onValueChange;

    /// <summary>Whether a change is too slight to be worth a save of its own: see <see cref="Prefs.SetString"/>.</summary>
    public bool CanWait { get; init; }

    /// <summary>
    /// Brings the stored value within its sound bounds as it is read, such as <see cref="Outside.Balance"/>. A value that the check
    /// changes is written back at once, so that the next start finds it sound and says nothing.
    /// </summary>
    public Func<string, T, T>? Check { get; init; }

    public bool HasKey => Prefs.HasKey(key);

    public T Value
    {
        get
        {
            if (!isDeserialize && HasKey)
            {
                current = StoredJson.Read(key, current);
                isDeserialize = true;
                if (current is ICheckedRecord || Check != null)
                    BringWithinBounds();
            }

            return current;
        }
        set
        {
            current = value;
            isDeserialize = true;
            Prefs.SetString(key, Json.Write(value), CanWait);
            onValueChange?.Invoke();
        }
    }

    // The checks may mend a list or a record in place, so the value is compared by its stored form.
    private void BringWithinBounds()
    {
        string stored = Json.Write(current);
        (current as ICheckedRecord)?.Check();
        if (Check != null)
            current = Check(key, current);
        string sound = Json.Write(current);
        if (sound != stored)
            Prefs.SetString(key, sound);
    }

    /// <summary>Removes the stored entry; this object keeps the value it has already read or written.</summary>
    public void Delete() => Prefs.Delete(key);
}
