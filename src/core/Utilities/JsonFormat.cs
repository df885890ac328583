using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Ostravine.Core;

/// <summary>
/// The one JSON dialect of tables, saves, packages and the wire. Nulls and default values are neither written nor read,
/// so a member that a constructor sets to something else can never be stored as its type's default.
/// </summary>
internal static class JsonFormat
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        ContractResolver = new MemberRules(),
        CheckAdditionalContent = true,
        // Authors choose names and texts freely: "$id" is a key like any other, and a text is never a date.
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static string Write(object? value, Formatting formatting)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = formatting };
        JsonSerializer.Create(Settings).Serialize(writer, value);
        return text.ToString();
    }

    private sealed class MemberRules : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            // Left alone, the reader would fill the list behind a getter a second time and double its items.
            if (member is PropertyInfo && !property.Writable)
                property.ShouldDeserialize = _ => false;
            return property;
        }
    }
}
