using System.Security.Cryptography;
using System.Text;

namespace Ostravine.Core;

public static partial class CheatFun
{
    private const int AesKeyLength = 32;

    public static string Default_AES_Key => BuildSettings.Current.Keys.AesText;

    /// <summary>The initialisation vector of every AES form.</summary>
    public static byte[] Keys => Utf8(BuildSettings.Current.Keys.AesVector);

    /// <summary>AES-256-CBC with PKCS7 padding.</summary>
    public static byte[] AES_Encrypt(byte[] inputData, string encryptKey)
    {
        using var aes = CreateAes(encryptKey);
        return aes.EncryptCbc(inputData, aes.IV);
    }

    /// <summary>The plain bytes, or null on any error.</summary>
    public static byte[]? AES_Decrypt(byte[] inputData, string decryptKey) =>
        Attempt<byte[]?>(() => DecryptAes(inputData, decryptKey), null);

    /// <summary>The ciphertext in Base64.</summary>
    public static string AES_Encrypt(string encryptString, string? encryptKey = null) =>
        Convert.ToBase64String(AES_Encrypt(Utf8(encryptString), encryptKey ?? Default_AES_Key));

    /// <summary>The text behind a Base64 ciphertext; empty on any error.</summary>
    public static string AES_Decrypt(string decryptString, string? decryptKey = null) => Attempt(
        () => Encoding.UTF8.GetString(DecryptAes(Convert.FromBase64String(decryptString), decryptKey ?? Default_AES_Key)), "");

    /// <summary>A stream that encrypts what is written to it.</summary>
    public static CryptoStream AES_EncryptStrream(Stream fs, string decryptKey)
    {
        using var aes = CreateAes(decryptKey);
        return new CryptoStream(fs, aes.CreateEncryptor(), CryptoStreamMode.Write);
    }

    /// <summary>A stream that decrypts what is read from it.</summary>
    public static CryptoStream AES_DecryptStream(Stream fs, string decryptKey)
    {
        using var aes = CreateAes(decryptKey);
        return new CryptoStream(fs, aes.CreateDecryptor(), CryptoStreamMode.Read);
    }

    public static bool AES_EncryptFile(string InputFile, string OutputFile) =>
        ConvertFile(InputFile, OutputFile, data => AES_Encrypt(data, BuildSettings.Current.Keys.AesFile));

    public static bool AES_DecryptFile(string InputFile, string OutputFile) =>
        ConvertFile(InputFile, OutputFile, data => DecryptAes(data, BuildSettings.Current.Keys.AesFile));

    private static byte[] DecryptAes(byte[] data, string keyText)
    {
        // Even an empty message has a block of padding, so no bytes at all means that they were lost.
        if (data.Length == 0)
            throw new CryptographicException("There is no ciphertext.");
        using var aes = CreateAes(keyText);
        return aes.DecryptCbc(data, aes.IV);
    }

    private static Aes CreateAes(string keyText)
    {
        var aes = Aes.Create();
        aes.Key = Utf8(GetSubString(keyText, AesKeyLength, "").PadRight(AesKeyLength));
        aes.IV = Keys;
        return aes;
    }
}
