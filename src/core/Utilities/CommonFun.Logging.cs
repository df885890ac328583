/*
 * Sends a client's line to the engine log alone, and any other line to the console, after
 * appending it to the file when keepsFile is set.
 */
namespace Ostravine.Core;

public abstract partial class CommonFun
{
    private protected const string PrintFile = "UnPrint.txt";

    // Worker threads log their failures too.
    private static readonly Lock PrintFileLock = new();

    /// <summary>Writes a line to the console.</summary>
    public static void Print4Color(string? o, ConsoleColor col = ConsoleColor.Gray) => Console.WriteLine(o);

    private protected static void WriteLog(string? text, bool isClient, bool keepsFile)
    {
        if (isClient)
        {
            Log.Info(text);
            return;
        }
        if (keepsFile)
        {
            // Overlapping appends could fail, as each one opens the file anew.
            lock (PrintFileLock)
                File.AppendAllText(PrintFile, text + "\n");
        }
        Console.WriteLine(text);
    }
}
