using System.Text;

namespace Ostravine.Core;

/// <summary>The twin of <see cref="G_Fun"/>, with the packing, reflection and device helpers besides.</summary>
public sealed partial class SysFun : CommonFun
{
    private SysFun()
    {
    }

    /// <summary>Reads a record from JSON on any thread. Null for an empty text or the JSON null.</summary>
    public static T? getObFromJosn<T>(string data, string? file_tag = null) => JsonFormat.Read<T>(data);

    /// <summary>A request body: compact JSON in UTF-8.</summary>
    public static byte[] JsonGo2Byte(object? go) => String2Byte(getObToJosn(go));

    /// <summary>The record in a reply body.</summary>
    public static T? Byte2JsonGo<T>(byte[] b) => JsonFormat.Read<T>(Byte2String(b));

    /// <summary>A deep copy by way of JSON.</summary>
    public static T? CopyGoFromJosn<T>(object? o) => JsonFormat.Read<T>(getObToJosn(o));

    public static byte[] String2Byte(string s) => Encoding.UTF8.GetBytes(s);

    public static string Byte2String(byte[] b) => Encoding.UTF8.GetString(b);
}
