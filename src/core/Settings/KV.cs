namespace Ostravine.Core;

/// <summary>The fixed flags of a client build.</summary>
public class KV
{
    public static KV? m_sKV;

    public bool bIsClient => true;
    public bool isLoadClintSD => false;
    public bool bIsShowPostMsgLog => false;
    public bool isSaveUnPrintTXT => false;

    public static KV GI() => m_sKV ??= new KV();
}
