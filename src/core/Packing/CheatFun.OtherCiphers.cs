using System.Security.Cryptography;
using System.Text;

namespace Ostravine.Core;

public static partial class CheatFun
{
    /// <summary>DES-CBC in Base64; empty on any error.</summary>
    public static string DesEncrypt(string strText, string strEncrKey) =>
        Attempt(() => Convert.ToBase64String(RunDes(Utf8(strText), strEncrKey, encrypt: true)), "");

    /// <summary>The text behind a Base64 ciphertext; null on any error.</summary>
    public static string? DesDecrypt(string strText, string sDecrKey) => Attempt<string?>(
        () => Encoding.UTF8.GetString(RunDes(Convert.FromBase64String(strText), sDecrKey, encrypt: false)), null);

    public static void DesEncryptFile(string m_InFilePath, string m_OutFilePath, string strEncrKey) =>
        ConvertFile(m_InFilePath, m_OutFilePath, data => RunDes(data, strEncrKey, encrypt: true));

    public static void DesDecryptFile(string m_InFilePath, string m_OutFilePath, string sDecrKey) =>
        ConvertFile(m_InFilePath, m_OutFilePath, data => RunDes(data, sDecrKey, encrypt: false));

    /// <summary>The ciphertext in Base64 under a key in XML form; null on any error.</summary>
    public static string? EncryptByRSA(string plaintext, string publicKey) => WithRsa(
        publicKey,
        rsa => Convert.ToBase64String(rsa.Encrypt(Encoding.Unicode.GetBytes(plaintext), RSAEncryptionPadding.Pkcs1)));

    /// <summary>The text behind a Base64 ciphertext; null on any error.</summary>
    public static string? DecryptByRSA(string ciphertext, string privateKey) => WithRsa(
        privateKey,
        rsa => Encoding.Unicode.GetString(rsa.Decrypt(Convert.FromBase64String(ciphertext), RSAEncryptionPadding.Pkcs1)));

    /// <summary>Writes a new key pair into the working folder, as two files named after the time.</summary>
    public static void getRSAKey(string? path = null)
    {
        using var rsa = RSA.Create();
        var ending = $"{App.Host.Clock.GetLocalNow():yyyyMMddHHmmss}.xml";
        Storage.Write("RSA解密_PrivateKey_" + ending, rsa.ToXmlString(includePrivateParameters: true), ownerOnly: true);
        File.WriteAllText("RSA加密_PublicKey_" + ending, rsa.ToXmlString(includePrivateParameters: false));
    }

    /// <summary>RC4 over UTF-16 code units. It is its own inverse.</summary>
    public static string EncryptRC4wq(string str, string ckey)
    {
        var state = Enumerable.Range(0, 256).ToArray();
        for (int i = 0, j = 0; i < 256; i++)
        {
            j = (j + state[i] + ckey[i % ckey.Length]) % 256;
            (state[i], state[j]) = (state[j], state[i]);
        }

        var text = str.ToCharArray();
        for (int at = 0, i = 0, j = 0; at < text.Length; at++)
        {
            i = (i + 1) % 256;
            j = (j + state[i]) % 256;
            (state[i], state[j]) = (state[j], state[i]);
            text[at] ^= (char)state[(state[i] + state[j]) % 256];
        }
        return new string(text);
    }

    /// <inheritdoc cref="EncryptRC4wq"/>
    public static string DecryptRC4wq(string str, string ckey) => EncryptRC4wq(str, ckey);

    private static byte[] RunDes(byte[] data, string keyText, bool encrypt)
    {
        using var des = DES.Create();
        des.Key = Utf8(keyText[..8]);
        var vector = Utf8(BuildSettings.Current.Keys.DesVector);
        return encrypt ? des.EncryptCbc(data, vector) : des.DecryptCbc(data, vector);
    }

    private static string? WithRsa(string keyXml, Func<RSA, string> work) => Attempt<string?>(() =>
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(keyXml);
        return work(rsa);
    }, null);
}
