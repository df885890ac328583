using System.Text;
using System.Text.Unicode;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.Server;

/// <summary>Reads JSON that came from outside, where a bad text is an answer and no error.</summary>
internal static class Json
{
    public static T? TryRead<T>(byte[]? utf8) where T : class =>
        utf8 is not null && Utf8.IsValid(utf8) ? TryRead<T>(Encoding.UTF8.GetString(utf8)) : null;

    public static bool IsObject(string? text) => text is not null && TryRead<JToken>(text) is JObject;

    private static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return SysFun.getObFromJosn<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
