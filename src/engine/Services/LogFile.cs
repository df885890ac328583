namespace Ostravine.Engine;

/// <summary>A log file of bounded size: when it is full it replaces the previous one, and a new one begins.</summary>
public sealed class LogFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                writer ??= new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
                writer.WriteLine(line);
                writer.Flush();
                if (writer.BaseStream.Length < maxBytes)
                    return;
                Dispose();
                File.Move(path, path + ".old", overwrite: true);
            }
            catch (Exception error) when (Storage.IsFileError(error))
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
