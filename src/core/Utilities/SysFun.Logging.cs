/*
 * Sends lines through the shared WriteLog under KV's flags, not Game_KV's; SetPrint here leaves
 * G_Fun.isPrint as it was.
 */
namespace Ostravine.Core;

public sealed partial class SysFun
{
    /// <inheritdoc cref="G_Fun.isPrint"/>
    public static bool isPrint = true;

    public static void Print(string? o, string? tag = null, ConsoleColor col = ConsoleColor.Gray) =>
        WriteLog(o, KV.GI().bIsClient, KV.GI().isSaveUnPrintTXT);

    public static void SetPrint(bool b) => isPrint = b;

    public static bool GetIsPrint() => isPrint;
}
