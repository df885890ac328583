using System.Text.RegularExpressions;

namespace Ostravine.Core;

/// <summary>Passwords travel in query strings, as does the uid, which is as good as one. Neither may reach a log.</summary>
public static partial class Passwords
{
    public const string Hidden = "***";

    /// <summary>Hides the values of passwords and uids in a text, such as a URL on its way to the log.</summary>
    public static string Mask(string text) => QueryValue().Replace(text, pair => Masked(pair.Value));

    /// <summary>A secret as the player or the log may see it.</summary>
    public static string Masked(string secret) => Hidden;

    [GeneratedRegex(@"(?<=[?&](?:pwd|uid)=)[^&\r\n]*")]
    private static partial Regex QueryValue();
}
