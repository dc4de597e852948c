namespace Quabble.Headless;

/// <summary>Reads the line-by-line files of the level tools, in which # starts a comment.</summary>
public static class TextLines
{
    /// <summary>Hands over the words of each line that has any.</summary>
    /// <exception cref="InvalidDataException">The reader threw a <see cref="FormatException"/> at the line named.</exception>
    public static void Read(string path, string text, Action<string[]> readWords)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                if (line.Split('#')[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries) is [_, ..] words)
                    readWords(words);
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{path}, line {index + 1}: {error.Message}", error);
            }
        }
    }
}
