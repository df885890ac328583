using Newtonsoft.Json;

namespace Ostravine.Screens;

public partial class BottomMenu
{
    private const float LinkLetterSize = 28;

    /// <summary>Opens the help on a name beside a widget. Without a kind, the name is taken for a job or an action.</summary>
    public static void ShowExplain4ActionOrJob(string s, Widget? l, ExplianE e = ExplianE.无, GetShowE_PassD? pass_d = null)
    {
        var help = ExplainMa.GetShowE(s, e == ExplianE.无 ? ExplainMa.GetE4ActionOrJob(s) : e, Character, pass_d);
        UIManage.GI()?.ShowExplain(l, help.baseS, help.detail, help.e_s, null, "", clickExplain: ClickExplain);
    }

    /// <summary>Opens the help that a tapped link's payload names, at the pointer. Its own links lead here again.</summary>
    public static void ClickExplain(string s)
    {
        if (ReadLink(s) is not { name: { } name } link)
            return;
        string? carried = string.IsNullOrEmpty(link.explain) ? null : Expain4CB.decodeExplain(link.explain);
        var help = ExplainMa.GetShowE(name, link.type, Character, new GetShowE_PassD { explain_s = carried });
        var size = new Vector2(name.Length * LinkLetterSize, LinkLetterSize);
        UIManage.GI()?.ShowExplain4Pos(size, Ui.Pointer, help.baseS, help.detail, help.e_s, null, "", clickExplain: ClickExplain);
    }

    public void ShowDetail(string s, Widget l) => ShowExplain4ActionOrJob(s, l);

    /// <summary>The name of an action was tapped in a list.</summary>
    public void ClickCB4Detail(TF_ChangeOne row) => ShowExplain4ActionOrJob(EntryOf(row).tag, row.getNameL());

    /// <summary>Opens the help behind a button of an action's window.</summary>
    public void ShowDetailGHT_CB(MC_ActionTextD pressed, CharacterWin win, Widget l)
    {
        if (m_oPra is null)
            return;
        if (pressed.tag == ChooseTag)
            ShowExplain4ActionOrJob(m_oPra.name, l, ExplianE.行动, new GetShowE_PassD { event_a = ChooseTag });
        else if (pressed.tag == UpgradeTag)
            ShowExplain4ActionOrJob(m_oPra.name, l, ExplianE.职业);
    }

    // Authors can write links of their own, so a payload may be anything.
    private static Expain4CB? ReadLink(string payload)
    {
        try
        {
            return G_Fun.getObFromJosn<Expain4CB>(payload) is { } link && link.isType(typeof(Expain4CB)) ? link : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
