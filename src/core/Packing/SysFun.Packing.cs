using System.Diagnostics.CodeAnalysis;

namespace Ostravine.Core;

// Packing uses no engine host, so the server packs and unpacks with the same code as the game.
public sealed partial class SysFun
{
    /// <summary>Encrypts a text, after compressing it when asked; null for an empty text.</summary>
    /// <param name="isSave">Also replace the file <paramref name="path"/> with the result.</param>
    /// <param name="to_b">Compressed in place of the text; ignored without compression.</param>
    public static byte[]? CompressStringLZMA(
        string? json_d, string? path, string ase_key, bool isSave = false, bool isCompress = false, byte[]? to_b = null)
    {
        if (string.IsNullOrEmpty(json_d))
            return null;
        var plain = isCompress ? Lzma.Compress(to_b ?? String2Byte(json_d)) : String2Byte(json_d);
        var packed = CheatFun.AES_Encrypt(plain, ase_key);
        if (isSave)
            Storage.Write(path ?? throw new ArgumentNullException(nameof(path)), packed);
        return packed;
    }

    /// <summary>Unpacks <paramref name="b"/>, or the file <paramref name="path"/> when no bytes are given.</summary>
    /// <exception cref="InvalidDataException">The key is wrong or the data is damaged.</exception>
    public static byte[] DecompressByteLZMA(string? path, string ase_key, byte[]? b = null, bool isCompress = false)
    {
        var packed = b ?? File.ReadAllBytes(path ?? throw new ArgumentNullException(nameof(path)));
        var plain = CheatFun.AES_Decrypt(packed, ase_key)
            ?? throw new InvalidDataException("The package cannot be decrypted: it is damaged or has another key.");
        return isCompress ? Lzma.Decompress(plain) : plain;
    }

    /// <inheritdoc cref="DecompressByteLZMA"/>
    public static string DecompressStringLZMA(string? path, string ase_key, byte[]? b = null, bool isCompress = false) =>
        Byte2String(DecompressByteLZMA(path, ase_key, b, isCompress));

    /// <summary>The MD5 digest in lower-case hexadecimal; null, after a log line, when there is no data.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static string? GetMD5HashFromByte(byte[]? data)
    {
        if (data is not null)
            return CheatFun.GetMD5_32Byte(data);
        Log.Error("GetMD5HashFromByte: there is no data.");
        return null;
    }

    public static string GetMD5HashFromFile(string fileName)
    {
        try
        {
            return CheatFun.GetMD5_32Byte(File.ReadAllBytes(fileName));
        }
        catch (Exception error)
        {
            throw new IOException("GetMD5HashFromFile() fail,error:" + error.Message, error);
        }
    }
}
