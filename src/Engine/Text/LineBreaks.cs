using System.Text;

namespace Quabble.Engine;

/// <summary>
/// Where a line may end: after a space or a hyphen, between Chinese letters, and between Japanese phrases, after the dot between
/// the words of a katakana name, or where a Japanese word in kanji meets one in katakana.
/// </summary>
internal static class LineBreaks
{
    private const string Stops = "、。，．！？：；）」』】…・";
    private const string NeverFirstOnALine = Stops + "ー!?,.:;)%";

    public static bool IsJapanese(string text) => text.AsSpan().ContainsAnyInRange('ぁ', 'ヿ');

    public static bool Between(Rune before, Rune after, bool inJapanese)
    {
        if (IsOneOf(after, NeverFirstOnALine) || IsOneOf(before, "（「『【"))
            return false;
        if (before.Value is ' ' or '-' || IsOneOf(before, Stops))
            return true;

        // A Japanese phrase ends in hiragana, and the next begins in another script; a word borrowed in katakana begins or ends
        // where the kanji stop or start.
        return inJapanese
            ? (IsHiragana(before) && !IsHiragana(after)) || (IsKanji(before) && IsKatakana(after)) || (IsKatakana(before) && IsKanji(after))
            : IsUnspaced(before) || IsUnspaced(after);
    }

    private static bool IsOneOf(Rune letter, string letters) => letter.IsBmp && letters.Contains((char)letter.Value);

    private static bool IsHiragana(Rune letter) => letter.Value is >= 'ぁ' and <= 'ゟ';

    private static bool IsKatakana(Rune letter) => letter.Value is >= 'ァ' and <= 'ヿ';

    private static bool IsKanji(Rune letter) => letter.Value is >= 0x4E00 and <= 0x9FFF;

    private static bool IsUnspaced(Rune letter) => letter.Value is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
