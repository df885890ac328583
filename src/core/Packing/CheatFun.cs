using System.Text;

namespace Ostravine.Core;

/// <summary>Ciphers and hashes. Their keys ship with the game: they deter casual editing and keep no secret.</summary>
public static partial class CheatFun
{
    /// <inheritdoc cref="GetSubString(string, int, int, string)"/>
    public static string GetSubString(string sourceString, int length, string tailString) =>
        GetSubString(sourceString, 0, length, tailString);

    /// <summary>Cuts a text: by characters in Japanese, Korean and other such scripts, otherwise by UTF-8 bytes.</summary>
    public static string GetSubString(string sourceString, int startIndex, int length, string tailString)
    {
        if (length <= 0)
            return "";
        if (sourceString.Any(c => c is (>= '\u0800' and <= '\u4E00') or (>= '\uAC00' and <= '\uD7A3')))
            return string.Concat(sourceString.Skip(startIndex).Take(length));

        var rest = Utf8(sourceString).Skip(startIndex).ToArray();
        var count = Math.Min(length, rest.Length);
        var endsInsidePair = rest.Take(count).Reverse().TakeWhile(b => b > 0x7F).Count() % 2 == 1;
        if (endsInsidePair && count < rest.Length)
            count++;
        return Encoding.UTF8.GetString(rest, 0, count) + (count < rest.Length ? tailString : "");
    }

    public static string Base64Encrypt(string str) => Convert.ToBase64String(Utf8(str));

    public static string Base64Decrypt(string str) => Encoding.UTF8.GetString(Convert.FromBase64String(str));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>For the forms that report any failure by their result alone.</summary>
    private static T Attempt<T>(Func<T> work, T onFailure)
    {
        try
        {
            return work();
        }
        catch (Exception)
        {
            return onFailure;
        }
    }

    /// <summary>The output is written only once all of it is known, so a failure leaves what was there.</summary>
    private static bool ConvertFile(string input, string output, Func<byte[], byte[]> convert) => Attempt(() =>
    {
        Storage.Write(output, convert(File.ReadAllBytes(input)));
        return true;
    }, false);
}
