using System.Text.RegularExpressions;

namespace Ostravine.Core;

/// <summary>Passwords travel in query strings, as does the uid, which is as good as one. Neither may reach a log.</summary>
public static partial class Passwords
{
    public const string Hidden = Log.Hidden;

    /// <summary>
    /// Hides the values of passwords and uids in a text, such as a URL on its way to the log. Each of them is concealed in
    /// every later line too, where it may turn up without its name, as in the text of an error.
    /// </summary>
    public static string Mask(string text) => QueryValue().Replace(text, pair =>
    {
        Log.Conceal(pair.Value);
        Log.Conceal(Uri.UnescapeDataString(pair.Value));
        return Masked(pair.Value);
    });

    /// <summary>A secret as the player or the log may see it.</summary>
    public static string Masked(string secret) => Hidden;

    [GeneratedRegex(@"(?<=[?&](?:pwd|uid)=)[^&\r\n]*")]
    private static partial Regex QueryValue();
}
