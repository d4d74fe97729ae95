/*
 * Encrypts strings with AES-GCM under a random 32-byte key and turns them back. Seal and Open must
 * agree on one layout: the prefix, then Base64 of nonce, tag and ciphertext. Both get the key from
 * Key(), which reads or creates the key file on first use and caches it in s_key.
 */
using System.Security.Cryptography;
using System.Text;
using Lantern;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// Seals the login secret and token before they go into the preference store. The key is a file of the data folder
/// that only the user may read, so a copy of the preferences alone gives nothing away.
/// </summary>
public static class CredentialVault
{
    /// <summary>
    /// Open tells sealed values from plain ones by this prefix alone; if it changed, values already
    /// stored would be returned still sealed.
    /// </summary>
    public const string Prefix = "sealed1:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static readonly PerRun<byte[]?> s_key = new();

    public static string KeyPath => Path.Combine(App.Current.Options.DataDirectory, "keys", "credentials.key");

    public static string Seal(string clear)
    {
        if (clear.Length == 0)
            return "";
        var plain = Encoding.UTF8.GetBytes(clear);
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var sealedBytes = new byte[plain.Length];
        var tag = new byte[TagSize];
        using (var aes = new AesGcm(Key(), TagSize))
            aes.Encrypt(nonce, plain, sealedBytes, tag);
        // A 10-byte text gives 12 + 16 + 10 = 38 bytes before Base64.
        return Prefix + Convert.ToBase64String([.. nonce, .. tag, .. sealedBytes]);
    }

    /// <summary>The clear text, or "" when the value was not sealed with this device's key.</summary>
    public static string Open(string stored)
    {
        if (!stored.StartsWith(Prefix, StringComparison.Ordinal))
            return stored;
        try
        {
            var bytes = Convert.FromBase64String(stored[Prefix.Length..]);
            // Fewer than 28 bytes would make the array length below negative, and the catch does
            // not cover that exception.
            if (bytes.Length < NonceSize + TagSize)
                return "";
            var plain = new byte[bytes.Length - NonceSize - TagSize];
            using var aes = new AesGcm(Key(), TagSize);
            aes.Decrypt(bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize), bytes.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            App.Current.Log.Warning("[UserCredentials] A stored credential could not be opened.");
            return "";
        }
    }

    private static byte[] Key()
    {
        if (s_key.Value is { } cached)
            return cached;
        var path = KeyPath;
        byte[] key;
        // A file of any other length counts as absent and is replaced; values sealed under an
        // earlier key then open as "".
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: 32 } existing)
        {
            key = existing;
        }
        else
        {
            key = RandomNumberGenerator.GetBytes(32);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // The mode is set while the file is still empty, before the key is written.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                f.Write(key);
                f.Flush(flushToDisk: true);
            }
            // Moved into place only after the flush, so an interrupted write leaves just the .tmp
            // file incomplete.
            File.Move(temp, path, overwrite: true);
        }
        s_key.Value = key;
        return key;
    }
}
