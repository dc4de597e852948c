namespace Quabble.Shell;

/// <summary>Keeps something switched off while anyone holds a token, so that one caller cannot undo another's hold.</summary>
public sealed class TokenLock(Action<bool> setEnabled)
{
    private readonly List<string> tokens = [];

    public bool IsHeld => tokens.Count > 0;

    public string Take()
    {
        setEnabled(false);
        tokens.Add(Rng.NewGuid().ToString());
        return tokens[^1];
    }

    /// <summary>A token that is not held releases nothing, but still switches the thing back on if nobody holds one.</summary>
    public void Release(string? token)
    {
        tokens.Remove(token ?? "");
        EnableIfFree();
    }

    public void EnableIfFree()
    {
        if (!IsHeld)
            setEnabled(true);
    }

    public Routine HoldFor(float realSeconds)
    {
        string token = Take();
        yield return Wait.RealSeconds(realSeconds);
        Release(token);
    }
}
