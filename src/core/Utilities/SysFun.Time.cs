namespace Ostravine.Core;

public sealed partial class SysFun
{
    /// <summary>Unix seconds as a local date and time.</summary>
    public static DateTime getDT_ByInt(int t) => DateTimeOffset.FromUnixTimeSeconds(t).LocalDateTime;

    public static bool isSameDay(DateTime dt, DateTime o_dt) => dt.Date == o_dt.Date;

    public static bool isSameDay4Int(int dt, int o_dt) => isSameDay(getDT_ByInt(dt), getDT_ByInt(o_dt));
}
