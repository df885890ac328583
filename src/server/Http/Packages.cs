using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Ostravine.Server;

/// <summary>Content packages on the wire: uploads are encrypted, downloads are compressed first.</summary>
internal static class Packages
{
    private static readonly string[] Tables = ["event_s", "buff_s", "prop_s", "exp_s", "e_sd_s"];
    private const int Required = 0b1111;
    private const int StartingSave = 4;

    private static string Key => BuildSettings.Current.Keys.Package;

    public static byte[] Pack(object record) =>
        SysFun.CompressStringLZMA(SysFun.getObToJosn(record), path: null, Key, isCompress: true)!;

    /// <summary>The package in an upload. Its rules are the author's affair, but every table must be there and be JSON.</summary>
    public static UploadedPackage ReadUpload(byte[] body) =>
        CheatFun.AES_Decrypt(body, Key) is { } plain && Utf8.IsValid(plain) && FindTables(plain) is { } tables
            ? new UploadedPackage(plain, tables)
            : throw new Refusal("上传的不是有效的游戏数据");

    // The tables are checked and kept as the bytes that came, without a copy of the package as text: a package may be
    // many megabytes, and every copy of it would be held at once.
    private static List<(int Table, Range Value)>? FindTables(byte[] plain)
    {
        try
        {
            var reader = new Utf8JsonReader(plain, Json.Lenient);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            var tables = new List<(int, Range)>();
            var found = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var table = Array.IndexOf(Tables, reader.GetString());
                reader.Read();
                if (table < 0 || (table == StartingSave && reader.TokenType == JsonTokenType.Null))
                {
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.String || !Json.IsObject(Unescaped(ref reader)))
                    return null;
                var start = (int)reader.TokenStartIndex + 1;
                tables.Add((table, start..(start + reader.ValueSpan.Length)));
                found |= 1 << table;
            }
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() && (found & Required) == Required ? tables : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static byte[] Unescaped(ref Utf8JsonReader reader)
    {
        var text = new byte[reader.ValueSpan.Length];
        return text[..reader.CopyString(text)];
    }

    /// <summary>
    /// An upload whose tables were found whole. It is stored as the JSON of its package with the number and the time that the
    /// server gives it, written from the bytes that came; any other member of the upload is left out, as it always was.
    /// </summary>
    internal sealed class UploadedPackage(byte[] plain, List<(int Table, Range Value)> tables)
    {
        public byte[] ToStoredJson(int version, int time)
        {
            using var json = new MemoryStream(plain.Length + 64);
            json.WriteByte((byte)'{');
            foreach (var (table, value) in tables)
            {
                Write(json, $"\"{Tables[table]}\":\"");
                json.Write(plain.AsSpan(value));
                Write(json, "\",");
            }
            Write(json, string.Create(CultureInfo.InvariantCulture, $"\"version\":{version},\"upload_t\":{time}}}"));
            return json.ToArray();
        }

        private static void Write(MemoryStream json, string ascii) => json.Write(Encoding.ASCII.GetBytes(ascii));
    }
}
