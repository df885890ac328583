using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;
using Newtonsoft.Json;

namespace Ostravine.Server;

/// <summary>Reads JSON that came from outside, where a bad text is an answer and no error.</summary>
internal static class Json
{
    public static string? TextOf(byte[]? utf8) => utf8 is not null && Utf8.IsValid(utf8) ? Encoding.UTF8.GetString(utf8) : null;

    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return text is null ? null : SysFun.getObFromJosn<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool IsObject([NotNullWhen(true)] string? text) => TryRead<AnyObject>(text) is not null;

    /// <summary>Reads what the game's own reader takes: comments and trailing commas, to the same depth.</summary>
    public static readonly System.Text.Json.JsonReaderOptions Lenient = new()
    {
        CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>As <see cref="IsObject(string?)"/>, on UTF-8, and without building any of its values.</summary>
    public static bool IsObject(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var reader = new System.Text.Json.Utf8JsonReader(utf8, Lenient);
            if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.StartObject)
                return false;
            reader.Skip();
            return !reader.Read();
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>It has no members, so the reader checks a text of any size without building it in memory.</summary>
    private sealed class AnyObject;
}
