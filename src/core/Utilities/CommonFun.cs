using System.Text;
using Newtonsoft.Json;

namespace Ostravine.Core;

/// <summary>The helpers that <see cref="G_Fun"/> and <see cref="SysFun"/> both offer. Call them through either.</summary>
public abstract partial class CommonFun
{
    private protected CommonFun()
    {
    }

    /// <summary>The JSON text of <paramref name="o"/>.</summary>
    public static string getObToJosn(object? o, Formatting f = Formatting.None) => JsonFormat.Write(o, f);

    /// <summary>The text of a file, without a byte order mark. A missing file is an error that names it.</summary>
    private protected static string ReadText(string path) => File.ReadAllText(path, Encoding.UTF8);
}
