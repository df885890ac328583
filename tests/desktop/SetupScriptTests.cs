using System.Diagnostics;
using System.Globalization;

namespace Ostravine.Desktop.Tests;

/// <summary>The installing part of ./run.sh and ./test.sh, run against a stand-in for apt-get that finds its lock taken.</summary>
public sealed class SetupScriptTests : IDisposable
{
    /// <summary>
    /// Four levels above the folder of the test binaries, so a change in the depth of the output
    /// path breaks it.
    /// </summary>
    private static readonly string Repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", ".."));

    private readonly TemporaryFolder bin = new();

    public SetupScriptTests()
    {
        // Refuses each kind of call as apt-get does while another install holds its lock, then succeeds;
        // a negative count refuses for good. Like apt-get, it speaks the language that the locale asks for.
        Script("apt-get", """
            #!/bin/sh
            dir=$(dirname "$0")
            left=$(cat "$dir/refusals")
            locale=${LC_ALL:-${LC_MESSAGES:-${LANG:-C}}}
            case $locale in C | POSIX) language= ;; *) language=${LANGUAGE:-$locale} ;; esac
            if [ "$left" != 0 ]; then
              echo $((left - 1)) > "$dir/refusals"
              case $language in
              zh*) echo "E: 无法获得锁 /var/lib/dpkg/lock-frontend。锁正由进程 4242（apt-get）持有" >&2 ;;
              *) echo "E: Could not get lock /var/lib/dpkg/lock-frontend. It is held by process 4242 (apt-get)" >&2 ;;
              esac
              exit 100
            fi
            echo "$*" >> "$dir/calls"
            """);
        Script("sudo", "#!/bin/sh\nshift\nexec \"$@\"\n");
        // The script's pauses between tries take no time here.
        Script("sleep", "#!/bin/sh\n");
    }

    public void Dispose() => bin.Dispose();

    /// <summary>
    /// Each outcome is tried in two languages, so recognising the lock must not hang on the words
    /// of a message in the user's own language.
    /// </summary>
    [LinuxTheory]
    [InlineData(3, "C.UTF-8", 0, "Waiting for another package install to finish")]
    [InlineData(3, "zh_CN.UTF-8", 0, "Waiting for another package install to finish")]
    [InlineData(-1, "C.UTF-8", 1, "Another package install has held apt's lock for 10 minutes")]
    [InlineData(-1, "zh_CN.UTF-8", 1, "Another package install has held apt's lock for 10 minutes")]
    public void An_install_waits_for_another_that_holds_the_package_lock(int refusals, string locale, int exitCode, string expected)
    {
        // A count of 3 falls to 0 in three refusals and the fourth call succeeds; -1 goes to -2
        // and on down, away from 0.
        File.WriteAllText(Path.Combine(bin.Path, "refusals"), refusals.ToString(CultureInfo.InvariantCulture));

        var (code, output, errors) = RunSetup("missing=(xdotool); install_missing", locale);

        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output + errors);
        // Both the English and the Chinese refusal contain this word, so neither may reach the
        // user.
        Assert.DoesNotContain("lock-frontend", output + errors);
        // When every call is refused, the calls file does not exist and reading it would throw.
        if (exitCode == 0)
            Assert.EndsWith("xdotool", File.ReadAllLines(Path.Combine(bin.Path, "calls")).Last());
    }

    private (int Code, string Output, string Errors) RunSetup(string commands, string locale)
    {
        var start = new ProcessStartInfo("bash", ["-euo", "pipefail", "-c", $"source scripts/setup.sh; {commands}"])
        {
            WorkingDirectory = Repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = bin.Path + ":" + Environment.GetEnvironmentVariable("PATH");
        (start.Environment["LANG"], start.Environment["LANGUAGE"]) = (locale, locale);
        // LC_ALL and LC_MESSAGES outrank LANG, so values inherited from the test's own environment
        // would override the locale of the case.
        start.Environment.Remove("LC_ALL");
        start.Environment.Remove("LC_MESSAGES");
        using var run = Process.Start(start)!;
        // Both streams are drained at once; reading one to its end first could block the script on
        // a full pipe of the other.
        var errors = run.StandardError.ReadToEndAsync();
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, output, errors.Result);
    }

    private void Script(string name, string text)
    {
        string path = Path.Combine(bin.Path, name);
        // A carriage return after the #! line would become part of the interpreter's name and keep
        // the script from starting.
        File.WriteAllText(path, text.ReplaceLineEndings("\n") + "\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
