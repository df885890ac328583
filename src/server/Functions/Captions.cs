using System.Diagnostics.CodeAnalysis;

namespace Ostravine.Server;

/// <summary>Titles and nicknames, which other players' lists and the operator's terminal print on one line.</summary>
internal static class Captions
{
    public static bool Fits([NotNullWhen(true)] string? text, int maxLength) =>
        !string.IsNullOrEmpty(text) && text.EnumerateRunes().Count() <= maxLength && !text.Any(char.IsControl);
}
