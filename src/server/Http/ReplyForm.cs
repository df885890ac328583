using System.Buffers.Binary;

namespace Ostravine.Server;

/// <summary>The body of an HTTP response.</summary>
internal readonly record struct Reply(string ContentType, byte[] Body);

/// <summary>How a function's answer and its refusal travel. The client reads each function in one fixed way.</summary>
internal sealed record ReplyForm(Func<object, Reply> Encode, Func<string, Reply> Refuse)
{
    public static readonly ReplyForm Record = new(AsJson, tips => AsJson(Refused(tips)));

    public static readonly ReplyForm PackedRecord = new(AsPacked, tips => AsPacked(Refused(tips)));

    /// <summary>A packed refusal would replace the author's work as an empty package, so it goes unpacked.</summary>
    public static readonly ReplyForm Package = new(AsPacked, Record.Refuse);

    /// <summary>The client tells a version from a refusal by its length, and a record is never four bytes long.</summary>
    public static readonly ReplyForm VersionNumber = new(answer => AsLittleEndian((int)answer), Record.Refuse);

    public static readonly ReplyForm Text = new(AsText, Record.Refuse);

    /// <summary>Any text at all would be stored as the player's save, so a refusal is empty.</summary>
    public static readonly ReplyForm Save = new(AsText, _ => AsText(""));

    private static GE_NormalRC Refused(string tips) => new() { tips = tips };

    private static Reply AsJson(object record) => new("application/json; charset=utf-8", SysFun.JsonGo2Byte(record));

    private static Reply AsText(object text) => new("text/plain; charset=utf-8", SysFun.String2Byte((string)text));

    private static Reply AsPacked(object record) => new("application/octet-stream", Packages.Pack(record));

    private static Reply AsLittleEndian(int number)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
        return new("application/octet-stream", bytes);
    }
}
