namespace Ostravine.Server;

/// <summary>Content packages on the wire: uploads are encrypted, downloads are compressed first.</summary>
internal static class Packages
{
    private static string Key => BuildSettings.Current.Keys.Package;

    public static byte[] Pack(object record) =>
        SysFun.CompressStringLZMA(SysFun.getObToJosn(record), path: null, Key, isCompress: true)!;

    /// <summary>The package in an upload. Its rules are the author's affair, but every table must be there and be JSON.</summary>
    public static UpdateEventD ReadUpload(byte[] body) =>
        Json.TryRead<UpdateEventD>(Json.TextOf(CheatFun.AES_Decrypt(body, Key))) is { } package && IsWhole(package)
            ? package
            : throw new Refusal("上传的不是有效的游戏数据");

    private static bool IsWhole(UpdateEventD package) =>
        new[] { package.event_s, package.buff_s, package.prop_s, package.exp_s }.All(Json.IsObject)
        && (package.e_sd_s is null || Json.IsObject(package.e_sd_s));
}
