namespace Ostravine.Core;

/// <summary>The store whose review mode is on.</summary>
public enum sh_type
{
    None = 0,
    TapTap = 1,
}

/// <summary>A code update: its check value and its link.</summary>
public class UpdateDLL_Ret
{
    public string? md5;
    public string? url;
    public bool isS;
}
