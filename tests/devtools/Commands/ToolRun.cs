/*
 * Starts the devtools assembly under dotnet, waits for its end and keeps its exit code and both
 * streams as text.
 */
using System.Diagnostics;
using System.Text;

namespace Ostravine.DevTools.Tests;

/// <summary>What came of running the real program in a process of its own.</summary>
internal sealed record ToolRun(int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Without the trim, a final newline would make the last line empty.
    /// </summary>
    public string[] Lines => Output.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');

    public static ToolRun Of(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        using var process = Process.Start(start)!;
        // Read alongside the output: a full error pipe would otherwise block the program while
        // this side waits for its output.
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new(process.ExitCode, output, error.Result);
    }
}
