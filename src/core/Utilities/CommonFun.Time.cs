namespace Ostravine.Core;

public abstract partial class CommonFun
{
    /// <summary>A local date and time in Unix seconds.</summary>
    public static int ConvertDateTimeToInt(DateTime time) => (int)new DateTimeOffset(time).ToUnixTimeSeconds();

    /// <summary>The present in Unix seconds.</summary>
    public static int getNowTimeInt() => (int)App.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
}
