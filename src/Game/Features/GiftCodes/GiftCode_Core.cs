namespace Quabble.Features;

/// <summary>Finds the group of a gift code, and remembers the codes redeemed on this device.</summary>
public static class GiftCode_Core
{
    private const string Folder = "GiftCode";
    private const int LongPrefix = 3;

    private static readonly PlayerPrefsValue<List<string>> codesUsed = new("GCClaimed", []);

    /// <summary>The table named after the code's prefix, or else after the whole code.</summary>
    public static GiftCode_Config? GetGiftCfg(string code)
    {
        if (code.Length < LongPrefix)
            return null;

        string prefix = code[..(char.IsLetter(code[LongPrefix - 1]) ? LongPrefix - 1 : LongPrefix)];
        return Load(prefix) ?? Load(code);
    }

    public static bool CodeUsed(string code) => codesUsed.Value.Contains(code.Trim());

    public static void UseCode(string code) => codesUsed.Value = [.. codesUsed.Value, code.Trim()];

    // The name is typed by the player, so it only ever selects among the folder's tables and never forms a path to open.
    private static GiftCode_Config? Load(string name) =>
        Resources.List(Folder, ".json").Find(path => path == $"{Folder}/{name.Trim()}") is { } known
            ? Resources.Table<GiftCode_Config>(known)
            : null;
}
