using SkiaSharp;

namespace Quabble.DevTools;

/// <summary>Replaces the wood of the bars by pictures from a folder, for the rest of the run.</summary>
public static class BarTextureLoader
{
    /// <summary>
    /// Reads the folder's PNG files in the order the file system lists them into entries 0 to 12 of the table. A fourteenth file is
    /// still read, then dropped; any later ones are not. Bars take their new picture the next time they are painted.
    /// </summary>
    public static Routine Load(string folder, SKImage?[] table, Action? onDone = null)
    {
        Log.Info("Load Textures");
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*.png");
        }
        catch (Exception error) when (PictureFile.IsBadFile(error))
        {
            Log.Error($"The bar textures cannot be read from {folder}: {error.Message}");
            yield break;
        }

        Log.Info(files.Length.ToString());
        for (int i = 0; i < files.Length; i++)
        {
            // One file a frame, as a download would take.
            yield return Wait.Frame;
            SKImage texture;
            try
            {
                texture = PictureFile.Decode(files[i]);
            }
            catch (Exception error) when (PictureFile.IsBadFile(error))
            {
                Log.Error($"The bar texture {files[i]} cannot be read: {error.Message}");
                yield break;
            }

            if (i >= table.Length)
                break;
            table[i] = texture;
        }

        onDone?.Invoke();
    }
}
