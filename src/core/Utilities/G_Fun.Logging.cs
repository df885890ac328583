namespace Ostravine.Core;

public sealed partial class G_Fun
{
    /// <summary>Off during bulk runs. It is for callers to consult: <see cref="Print"/> does not.</summary>
    public static bool isPrint = true;

    /// <summary>The game's logging call: to the engine's log, or to the console without screens.</summary>
    public static void Print(string? o, string? tag = null, ConsoleColor col = ConsoleColor.Gray) =>
        WriteLog(o, Game_KV.GI().bIsClient, Game_KV.GI().isSavePrintTXT);

    public static void SetPrint(bool b) => isPrint = SysFun.isPrint = b;

    public static bool GetIsPrint() => isPrint;

    public static void ClearUnPrintTxt() => File.Delete(PrintFile);

    /// <summary>Does nothing: printed lines are not kept in memory.</summary>
    public static void ClearPrint()
    {
    }
}
