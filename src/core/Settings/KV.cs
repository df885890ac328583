namespace Ostravine.Core;

/// <summary>The fixed flags of a client build.</summary>
public class KV
{
    public static KV? m_sKV;

    public bool bIsClient => true;
    public bool isLoadClintSD => false;
    /// <summary>Whether the notification center logs each post.</summary>
    public bool bIsShowPostMsgLog => false;
    /// <summary>Whether, without screens, the log is also appended to a file.</summary>
    public bool isSaveUnPrintTXT => false;

    public static KV GI() => m_sKV ??= new KV();
}
