using System.Text;

namespace Ostravine;

/// <summary>The kinds of help text.</summary>
public enum ExplianE { 无 = -1, 属性, 行动, 职业, 说明, 加成, 事件, 自定义, 初始化 }

/// <summary>The payload of a help link: which help a tap on it opens.</summary>
public class Expain4CB(ExplianE type, string? name, string? explain) : JsonCV
{
    private const char HiddenMark = '\\';

    public ExplianE type = type;
    public string? name = name;

    /// <summary>An explanation that the link carries with it.</summary>
    public string? explain = explain;

    /// <summary>
    /// A link in label markup, which shows <paramref name="_show_s"/> or else the name as it is written: a link on one of
    /// the game's own words passes that word's text.
    /// </summary>
    public static string toCBString(ExplianE _type, string _name, string? _show_s = null, string? _explain = null)
    {
        string shown = string.IsNullOrEmpty(_show_s) ? _name : _show_s;
        if (!Game_KV.GI().bIsClient || _name == Words.None)
            return shown;
        // The payload keeps the name as it is written, for the help that a tap opens; only the printed name is escaped.
        string printed = string.IsNullOrEmpty(_show_s) ? Markup.Escape(_name) : _show_s;
        string payload = SysFun.getObToJosn(new Expain4CB(_type, _name, _explain));
        return $"[url={payload}]{UI_Fun.getUILabelString(G_Fun.getClickCol(), printed)}[/url]";
    }

    /// <summary>
    /// Hides the brackets of a text, so that it can travel inside a link. A $, ^ or backslash of the text itself, as in an
    /// author's name, is kept behind a backslash, so that it comes back as written and never as a bracket.
    /// </summary>
    public static string encodeExplain(string s)
    {
        var hidden = new StringBuilder(s.Length);
        foreach (char c in s)
        {
            _ = c switch
            {
                '[' => hidden.Append('$'),
                ']' => hidden.Append('^'),
                '$' or '^' or HiddenMark => hidden.Append(HiddenMark).Append(c),
                _ => hidden.Append(c),
            };
        }
        return hidden.ToString();
    }

    public static string decodeExplain(string s)
    {
        var shown = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            _ = s[i] switch
            {
                HiddenMark when i + 1 < s.Length && s[i + 1] is '$' or '^' or HiddenMark => shown.Append(s[++i]),
                '$' => shown.Append('['),
                '^' => shown.Append(']'),
                var c => shown.Append(c),
            };
        }
        return shown.ToString();
    }
}
