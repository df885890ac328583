using System.Security.Cryptography;
using System.Text;
using Ostravine.Engine;

namespace Ostravine.Server;

/// <summary>
/// Encrypts the secrets that the server must be able to show again. Its key is a file of its own, so a copy of the
/// database alone gives none of them away.
/// </summary>
internal sealed class Vault(string keyPath)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    // Read when first needed, so that a lost key fails only the calls that use it, and only until it is put back.
    private byte[] Key => field ??= File.ReadAllBytes(keyPath);

    /// <summary>Makes the key file when there is none. The caller keeps other processes out meanwhile.</summary>
    public void EnsureKey()
    {
        if (!File.Exists(keyPath))
            Storage.Write(keyPath, RandomNumberGenerator.GetBytes(KeySize), ownerOnly: true);
    }

    /// <summary>An id that nobody can guess and no other server will repeat.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Same(string secret, string attempt) =>
        CryptographicOperations.FixedTimeEquals(Hash(secret), Hash(attempt));

    /// <summary>The nonce, the tag and the cipher text, in that order.</summary>
    public byte[] Seal(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    public string Unseal(byte[] box)
    {
        var plain = new byte[box.Length - NonceSize - TagSize];
        using var aes = new AesGcm(Key, TagSize);
        aes.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize), plain);
        return Encoding.UTF8.GetString(plain);
    }
}
