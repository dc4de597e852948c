/*
 * Turns text into a self-contained Base64 string and back. Both directions derive the AES key from
 * the password and the salt. Bytes 0 to 15 of the output are the salt, 16 to 31 the IV and the
 * rest cipher text, so Decrypt needs only the password besides the text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vexa;

/// <summary>Encrypts a text under a password, as Base64 of a fresh salt, a fresh IV and the AES-CBC cipher text.</summary>
public static class AdEnc
{
    /// <summary>
    /// In bits, unlike the sizes below, which are in bytes; DeriveKey divides by 8 to get 32 bytes.
    /// </summary>
    private const int KeySize = 256;
    private const int IvSize = 16;
    private const int SaltSize = 16;
    private const int Iterations = 10000;
    private const int HeaderSize = SaltSize + IvSize;

    public static string Encrypt(string plainText, string password)
    {
        Require(plainText, "Plain text", nameof(plainText));
        Require(password, "Password", nameof(password));
        var salt = GenerateRandomBytes(SaltSize);
        var iv = GenerateRandomBytes(IvSize);
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, salt);
        // A 5-byte text is padded to one 16-byte block, so the result is 16 + 16 + 16 = 48 bytes,
        // or 64 Base64 characters.
        return Convert.ToBase64String([.. salt, .. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    /// <exception cref="CryptographicException">The password is wrong, or the text is damaged.</exception>
    public static string Decrypt(string cipherText, string password)
    {
        Require(cipherText, "Cipher text", nameof(cipherText));
        Require(password, "Password", nameof(password));
        // Base64 decodes to fewer bytes than it has characters, so this buffer is big enough;
        // length marks where the data ends.
        var bytes = new byte[cipherText.Length];
        if (!Convert.TryFromBase64String(cipherText, bytes, out int length))
            throw new ArgumentException("Invalid cipher text format", nameof(cipherText));
        if (length < HeaderSize)
            throw new ArgumentException("Invalid cipher text length", nameof(cipherText));

        // The library would pass this off as an empty text.
        if (length == HeaderSize)
            throw new CryptographicException("The cipher text has no padding block.");

        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, bytes[..SaltSize]);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes[HeaderSize..length], bytes[SaltSize..HeaderSize]));
    }

    public static byte[] GenerateRandomBytes(int size) => RandomNumberGenerator.GetBytes(size);

    /// <summary>
    /// Only the salt is stored with the text, so changing the iteration count, hash or key size
    /// makes existing texts unreadable.
    /// </summary>
    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeySize / 8);

    private static void Require(string? text, string what, string parameter)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException(what + " cannot be null or empty", parameter);
    }
}
