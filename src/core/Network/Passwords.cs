using System.Text.RegularExpressions;

namespace Ostravine.Core;

/// <summary>Passwords travel in query strings, as does the uid, which is as good as one. Neither may reach a log.</summary>
public static partial class Passwords
{
    public const string Hidden = "***";

    public static string Mask(string text) => QueryValue().Replace(text, Hidden);

    [GeneratedRegex(@"(?<=[?&](?:pwd|uid)=)[^&\r\n]*")]
    private static partial Regex QueryValue();
}
