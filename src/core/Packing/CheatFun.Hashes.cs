using System.Security.Cryptography;
using System.Text;

namespace Ostravine.Core;

public static partial class CheatFun
{
    private const int Md5TrailerLength = 32;

    public static string GetMD5_32(string input) => GetMD5_32Byte(Utf8(input));

    public static string GetMD5_32Byte(byte[] input) => Convert.ToHexStringLower(MD5.HashData(input));

    /// <summary>The game's change hash: the middle 16 characters of the MD5 digest.</summary>
    public static string GetMD5_16(string input) => GetMD5_16(Utf8(input));

    /// <inheritdoc cref="GetMD5_16(string)"/>
    public static string GetMD5_16(byte[] input) => GetMD5_32Byte(input).Substring(8, 16);

    public static string GetMD5_8(string input) => GetMD5_16(input)[..8];

    public static string GetMD5_4(string input) => GetMD5_16(input)[..4];

    /// <summary>The change hash of a file's text; null when it is missing or empty.</summary>
    public static string? GetMD5_16_Path(string path) =>
        File.Exists(path) && G_Fun.readFile(path) is { Length: > 0 } text ? GetMD5_16(text) : null;

    /// <summary>The SHA-256 digest in Base64.</summary>
    public static string SHA256(string str) => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(Utf8(str)));

    /// <summary>The MD5 digest as 16 characters, one for each byte.</summary>
    public static string MD5EncryptHash(string input) => Encoding.Latin1.GetString(MD5.HashData(Utf8(input)));

    /// <summary>The MD5 digest of a range of bytes, in upper-case hexadecimal.</summary>
    public static string MD5Buffer(byte[] MD5File, int index, int count) =>
        Convert.ToHexString(MD5.HashData(MD5File.AsSpan(index, count)));

    /// <summary>Whether a file ends with the digest of everything before it.</summary>
    public static bool CheckMD5(string path) => Attempt(() => HasMd5Trailer(File.ReadAllBytes(path)), false);

    /// <summary>Appends the digest to a file that lacks it; false on any error.</summary>
    public static bool AddMD5(string path) =>
        CheckMD5(path) || ConvertFile(path, path, data => [.. data, .. Utf8(MD5Buffer(data, 0, data.Length))]);

    private static bool HasMd5Trailer(byte[] data)
    {
        var length = data.Length - Md5TrailerLength;
        return length >= 0 && data.AsSpan(length).SequenceEqual(Utf8(MD5Buffer(data, 0, length)));
    }
}
