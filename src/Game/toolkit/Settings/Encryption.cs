/*
 * Turns the encrypted key table held by SDKSettings into plain text. AESDecryption resolves the
 * key and IV, from the environment pair or else from the resource file, checks their form, then
 * decodes and decrypts the table. Nothing is cached, so every call resolves the pair again. Bad
 * configuration or input surfaces as InvalidOperationException.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Decrypts the SDK key table: Base64, AES-256-CBC with PKCS#7 padding, ASCII text. The key and IV are looked up
/// when first needed (see <see cref="SdkKeyCipher"/>); a missing or malformed configuration is a build error and
/// throws with a message saying what to supply. Messages never contain key material or decrypted text.
/// </summary>
public class Encryption(Resources resources, Func<string, string?> environmentVariable)
{
    private const int KeyLength = 32;
    private const int IvLength = 16;

    public virtual string AESDecryption(string inputData)
    {
        // Comes before decoding, so a missing key is reported even if the table text is malformed
        // too.
        var (key, iv) = ResolveCipher();
        byte[] cipherText;
        try
        {
            cipherText = Convert.FromBase64String(inputData);
        }
        catch (FormatException)
        {
            throw new InvalidOperationException("The SDK key table is not Base64 text.");
        }

        using var aes = Aes.Create();
        // Sizes are in bits: 32 * 8 = 256 for the key, 16 * 8 = 128 for the block.
        aes.KeySize = KeyLength * 8;
        aes.BlockSize = IvLength * 8;
        aes.Key = key;
        try
        {
            // A wrong key normally fails the padding check, but can pass it by chance and give
            // garbage, so SDKSettings.Decrypt still checks that the text parses.
            var plain = aes.DecryptCbc(cipherText, iv, PaddingMode.PKCS7);
            return Encoding.ASCII.GetString(plain);
        }
        catch (CryptographicException)
        {
            throw new InvalidOperationException("The SDK key table could not be decrypted with the configured AES key and IV.");
        }
    }

    private (byte[] Key, byte[] Iv) ResolveCipher()
    {
        var cipher = FromEnvironment() ?? FromFile() ?? throw new InvalidOperationException(
            $"No AES key and IV are configured for the SDK key table: set {SdkKeyCipher.KeyVariable} and {SdkKeyCipher.IvVariable}, " +
            $"or provide {resources.FileOf(SdkKeyCipher.ResourcePath)} with \"key\" ({KeyLength} ASCII characters) and \"iv\" ({IvLength} ASCII characters).");
        return (ToBytes(cipher.key, KeyLength, "key"), ToBytes(cipher.iv, IvLength, "iv"));
    }

    private SdkKeyCipher? FromEnvironment()
    {
        var key = environmentVariable(SdkKeyCipher.KeyVariable);
        var iv = environmentVariable(SdkKeyCipher.IvVariable);
        if (string.IsNullOrEmpty(key) && string.IsNullOrEmpty(iv))
            return null;
        // One variable alone throws instead of falling back to the file, so a key and an IV from
        // different sources are never mixed.
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(iv))
        {
            var missing = string.IsNullOrEmpty(key) ? SdkKeyCipher.KeyVariable : SdkKeyCipher.IvVariable;
            throw new InvalidOperationException($"The SDK key table's AES configuration is incomplete: {missing} is not set.");
        }

        return new SdkKeyCipher { key = key, iv = iv };
    }

    private SdkKeyCipher? FromFile()
    {
        if (!resources.Exists(SdkKeyCipher.ResourcePath))
            return null;
        try
        {
            return resources.Load<SdkKeyCipher>(SdkKeyCipher.ResourcePath);
        }
        catch (ResourceLoadException)
        {
            throw new InvalidOperationException($"{resources.FileOf(SdkKeyCipher.ResourcePath)} is not a valid AES key and IV record.");
        }
    }

    private static byte[] ToBytes(string? text, int length, string name)
    {
        // ASCII encodes one character to one byte, so the character count checked here equals the
        // byte count AES needs.
        if (text is null || text.Length != length || !Ascii.IsValid(text))
            throw new InvalidOperationException($"The SDK key table's AES {name} must be {length} ASCII characters.");
        return Encoding.ASCII.GetBytes(text);
    }
}
