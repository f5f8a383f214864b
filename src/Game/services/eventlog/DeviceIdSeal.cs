using System.Security.Cryptography;
using System.Text;
using Engine;
using mygame.sdk;

namespace Myapi;

/// <summary>
/// Seals device ids for the retry file with a key of the install kept in a file of its own, so that the retry file
/// never holds an id in clear and a resend still goes out under the id its event was recorded with.
/// </summary>
sealed class DeviceIdSeal
{
    /// <summary>The key's file in the data folder.</summary>
    public const string KeyFile = "log.key";

    const int keyBytes = 32;
    const int nonceBytes = 12;
    const int tagBytes = 16;
    readonly DataStorage storage;
    byte[]? key;

    public DeviceIdSeal(DataStorage storage)
    {
        this.storage = storage;
    }

    /// <summary>The id sealed as URL-safe base64; "" when no key can be kept, and then the resend uses the device's id of that time.</summary>
    public string seal(string id)
    {
        var k = key ??= readKey() ?? makeKey();
        if (k == null) return "";
        var plain = Encoding.UTF8.GetBytes(id);
        var sealedBytes = new byte[nonceBytes + plain.Length + tagBytes];
        var nonce = sealedBytes.AsSpan(0, nonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(k, tagBytes);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(nonceBytes, plain.Length), sealedBytes.AsSpan(nonceBytes + plain.Length));
        return Convert.ToBase64String(sealedBytes).Replace('+', '-').Replace('/', '_').TrimEnd('=');
    }

    /// <summary>The id a sealed text holds; null when it is empty, damaged or sealed with a key this install no longer has.</summary>
    public string? open(string sealedText)
    {
        if (sealedText.Length == 0) return null;
        var k = key ??= readKey();
        if (k == null) return null;
        try
        {
            var text = sealedText.Replace('-', '+').Replace('_', '/');
            var sealedBytes = Convert.FromBase64String(text.PadRight(text.Length + (4 - text.Length % 4) % 4, '='));
            if (sealedBytes.Length < nonceBytes + tagBytes) return null;
            var length = sealedBytes.Length - nonceBytes - tagBytes;
            var plain = new byte[length];
            using var aes = new AesGcm(k, tagBytes);
            aes.Decrypt(sealedBytes.AsSpan(0, nonceBytes), sealedBytes.AsSpan(nonceBytes, length), sealedBytes.AsSpan(nonceBytes + length), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    byte[]? readKey()
    {
        var text = storage.ReadText(KeyFile);
        if (text == null) return null;
        try
        {
            var bytes = Convert.FromBase64String(text.Trim());
            return bytes.Length == keyBytes ? bytes : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    byte[]? makeKey()
    {
        var made = RandomNumberGenerator.GetBytes(keyBytes);
        try
        {
            storage.WriteText(KeyFile, Convert.ToBase64String(made));
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ex=" + KeyFile + ": " + e.Message);
            return null;
        }
    }
}
