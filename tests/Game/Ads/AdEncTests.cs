/*
 * Round-trips text through AdEnc, reads back a stored cipher text, and checks how damaged input is
 * rejected.
 */
using System.Security.Cryptography;

namespace Quabble.Tests;

public class AdEncTests
{
    [Fact]
    public void EachEncryptionIsFreshAndReadsBack()
    {
        var (first, second) = (AdEnc.Encrypt("é", "password"), AdEnc.Encrypt("é", "password"));

        // The same text and password must give different cipher texts, so both must be decrypted
        // to prove they are equivalent.
        Assert.NotEqual(first, second);
        Assert.Equal((64, "é", "é"), (first.Length, AdEnc.Decrypt(first, "password"), AdEnc.Decrypt(second, "password")));
    }

    [Fact]
    public void ATextEncryptedElsewhereReadsBack() =>
        Assert.Equal("Quabble", AdEnc.Decrypt("AAEUGzSULyeRWQbKWO5YQiZFMpWDCROOLXlwKyvfMf+ohHuT/RSOzv6x4QkGUgk9", "password"));

    [Fact]
    public void DamagedTextsAreRefused()
    {
        // Each input gets one stage further: not Base64, then only three bytes, then 32 bytes that
        // fail in decryption.
        Assert.StartsWith("Invalid cipher text format", Assert.Throws<ArgumentException>(() => AdEnc.Decrypt("?!", "password")).Message);
        Assert.StartsWith("Invalid cipher text length", Assert.Throws<ArgumentException>(() => AdEnc.Decrypt("AAAA", "password")).Message);
        Assert.Throws<CryptographicException>(() => AdEnc.Decrypt(Convert.ToBase64String(new byte[32]), "password"));
    }
}
