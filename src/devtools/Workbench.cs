namespace Ostravine.DevTools;

/// <summary>A headless engine with a content folder loaded as the built-in game. Its data folder is thrown away.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly HeadlessHost host;
    private readonly HashSet<string> complaints = [];

    public Workbench(int seed, TextWriter output, TextWriter error)
    {
        (Output, Error) = (output, error);
        host = new HeadlessHost(seed);
        App.Start(host);
        Log.Written += Print;
    }

    public TextWriter Output { get; }
    public TextWriter Error { get; }

    /// <summary>Whether the ordinary lines of the log go to the output. Warnings and errors are always printed.</summary>
    public bool EchoesLog { get; set; }

    /// <exception cref="ContentException">A table is missing or at fault.</exception>
    public void Load(string? folder)
    {
        TableFile.Folder = folder;
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
    }

    public void Dispose()
    {
        Log.Written -= Print;
        TableFile.Folder = null;
        host.Dispose();
    }

    private void Print(LogLevel level, string text)
    {
        if (level == LogLevel.Info)
        {
            if (EchoesLog)
                Output.WriteLine(text);
        }
        else if (complaints.Add(text))
        {
            // Once is enough for a flaw that every life runs into.
            Error.WriteLine($"{level}: {text}");
        }
    }
}
