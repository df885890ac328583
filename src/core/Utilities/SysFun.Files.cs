using System.Reflection;

namespace Ostravine.Core;

public sealed partial class SysFun
{
    public static string readFile4Path(string filePath) => ReadText(filePath);

    public static byte[] readFileByte4Path(string filePath) => File.ReadAllBytes(filePath);

    /// <summary>The text compiled into the program in place of an asset; null, after a log line, when there is none.</summary>
    public static string? readFile(string s)
    {
        var name = s.Replace(App.Host.AssetsPath + "/", "").Replace(".json", "");
        if (!name.Contains('/'))
            name = "1/" + name;
        if (Assembly.GetEntryAssembly()?.GetManifestResourceStream(name) is not { } resource)
        {
            Print(name);
            return null;
        }
        using var reader = new StreamReader(resource);
        return reader.ReadToEnd();
    }

    public static string getSavePath() => Path.Combine(Environment.CurrentDirectory, "Assets", "StreamingAssets");

    /// <summary>Creates the folder of a file: its path up to the last separator <paramref name="xg"/>.</summary>
    public static void CreateFileDic(string filePath, string xg = "/") =>
        Directory.CreateDirectory(filePath[..filePath.LastIndexOf(xg, StringComparison.Ordinal)]);

    /// <summary>Copies a folder; false after any error. The pattern and the hidden paths hold in subfolders too.</summary>
    public static bool CopyDirectory(
        string SourcePath, string DestinationPath, bool overwriteexisting, string searchPattern = "*",
        List<string>? list_hide = null)
    {
        try
        {
            if (Directory.Exists(SourcePath))
                Copy(new DirectoryInfo(SourcePath), DestinationPath);
            return true;
        }
        catch (Exception error) when (Storage.IsFileError(error) || error is ArgumentException)
        {
            return false;
        }

        void Copy(DirectoryInfo source, string destination)
        {
            var folders = source.GetDirectories();
            Directory.CreateDirectory(destination);
            foreach (var file in source.GetFiles(searchPattern).Where(file => list_hide?.Contains(file.FullName) != true))
                file.CopyTo(Path.Combine(destination, file.Name), overwriteexisting);
            foreach (var folder in folders)
                Copy(folder, Path.Combine(destination, folder.Name));
        }
    }
}
