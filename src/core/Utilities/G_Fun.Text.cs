namespace Ostravine.Core;

public sealed partial class G_Fun
{
    /// <summary>The colour of clickable text.</summary>
    public static Color getClickCol() => Color.FromBytes(2, 139, 208);

    /// <summary>The default colour of a label.</summary>
    public static Color getDefaltLabelCol() => Color.Black;

    /// <summary>The payload of a text that begins with a link; the empty text for any other.</summary>
    public static string getUrlBaseS(string? url)
    {
        const string opening = "[url=";
        return url is not null && url.StartsWith(opening, StringComparison.Ordinal)
            ? url.Replace(opening, "").Split(']', 2)[0]
            : "";
    }

    /// <summary>Takes the line breaks out of every item, in place.</summary>
    public static void RemoveListEnter(List<string> list_s)
    {
        for (var i = 0; i < list_s.Count; i++)
            list_s[i] = list_s[i].Replace("\n", "");
    }
}
