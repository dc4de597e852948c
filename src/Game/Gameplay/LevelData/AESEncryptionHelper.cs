/*
 * Turns level JSON into encrypted Base64 text and back. Both directions take their cipher from
 * CreateCipher, which reads the key and IV from the settings each time, so a changed setting
 * applies from the next call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quabble.Gameplay;

/// <summary>The envelope of a level file: Base64 of the AES-256-CBC ciphertext of its JSON.</summary>
public static class AESEncryptionHelper
{
    private static string key = "";
    private static string iv = "";

    public static void Init() => (key, iv) = (Settings.Get("levels.key", ""), Settings.Get("levels.iv", ""));

    public static string AESEncryption(string json)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(json), aes.IV));
    }

    /// <exception cref="InvalidDataException">The text is not a level file made with the configured key.</exception>
    public static string AESDecryption(string text)
    {
        // Bad Base64 and a failed decryption both surface as InvalidDataException, so callers
        // handle one type; the one that CreateCipher throws passes the filter unchanged.
        try
        {
            using var aes = CreateCipher();
            return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.IV));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            throw new InvalidDataException($"it cannot be decrypted ({error.Message})");
        }
    }

    private static Aes CreateCipher()
    {
        Init();
        // One ASCII character gives one byte: 32 for an AES-256 key, 16 for the IV. Checking
        // before Aes.Create means this throw leaves no cipher undisposed.
        if (key.Length != 32 || iv.Length != 16)
            throw new InvalidDataException("the settings levels.key and levels.iv must have 32 and 16 characters");

        var aes = Aes.Create();
        (aes.Key, aes.IV) = (Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(iv));
        // The caller owns the cipher and must dispose of it.
        return aes;
    }
}
