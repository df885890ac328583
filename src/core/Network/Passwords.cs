using System.Text.RegularExpressions;

namespace Ostravine.Core;

/// <summary>Passwords travel in query strings, so a text that may quote a URL is masked before it is logged.</summary>
public static partial class Passwords
{
    public static string Mask(string text) => QueryValue().Replace(text, "***");

    [GeneratedRegex(@"(?<=[?&]pwd=)[^&\r\n]*")]
    private static partial Regex QueryValue();
}
