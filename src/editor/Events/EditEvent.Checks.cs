namespace Ostravine.Editor;

public sealed partial class EditEvent
{
    /// <summary>The window that last had all events checked.</summary>
    public static Node? m_sLastCheckEvent { get; private set; }

    /// <summary>The event at which that check stopped.</summary>
    public static EventOneD? m_sLastCheckOneD { get; private set; }

    /// <summary>Checks an event strictly, and shows the author what is wrong with it.</summary>
    public static bool CheckOneEvent(EventOneD e, Action? ok = null, string? okS = null)
    {
        // The rows do not keep the type codes up to date, so they are made anew.
        e.fix_type = null;
        try
        {
            e.Init(isCheck: true);
            return true;
        }
        catch (Exception flaw)
        {
            // An event can be malformed in ways that no rule foresees, and its author still needs the way to it.
            if (flaw is not InvalidDataException)
                Log.Warning($"The check of {e.name} broke off: {flaw}");
            ShowOnlyClickWin(ForTheAuthor(flaw), ok, okS);
            return false;
        }
    }

    /// <summary>Checks the stored events up to the first that fails, and offers to open that one.</summary>
    public static bool CheckAllEvent(Node window)
    {
        m_sLastCheckEvent = window;
        foreach (var stored in Tables.Events.getDic().Values)
        {
            m_sLastCheckOneD = stored;
            if (!CheckOneEvent(stored, EventTZ, "跳转报错事件"))
                return false;
        }
        return true;
    }

    /// <summary>Opens the event that failed the last check.</summary>
    public static void EventTZ()
    {
        if (m_sLastCheckOneD is { } failed && m_sLastCheckEvent is { IsAlive: true } window)
            UIManage.GI()?.ShowEventTZ(failed.name, window);
    }

    /// <summary>A detached editor for an event that failed a check, as the window system asks for one.</summary>
    public static Node ForFailedEvent(EventOneD failed, Node from)
    {
        var editor = Template().Require<EditEvent>();
        editor.SetD(failed, from, saved =>
        {
            // The browser lists the event as it was, and must not open that version again.
            if (saved && from.Get<EditEvent>() is { } opener)
                opener.setIsSave(true);
            else if (saved)
                EditE_Filter.GI()?.AftSaveFlushWin(change: true);
        });
        return editor.Node;
    }

    /// <summary>Makes the copy an event of the chosen kind, and checks it. A copy that fails is left as it was.</summary>
    public bool CheckEvent() => KeepsCopyUnlessDone(MakeKindAndCheck);

    // The check's own words for the lists that no row shows by name; the author needs to be told what to mend.
    private static readonly Dictionary<string, string> Mendings = new()
    {
        ["fix_k f_rand"] = "每个奖励都需对应一个几率，该事件的奖励几率个数与奖励个数不一致，请补齐或删去多余的几率。",
        ["fix_k f_r_type"] = "每个判断奖励都需标明成功或失败，请在判断事件的奖励中为每个奖励重新选择成功或失败。",
        ["a_fix_k a_fix_v a_fix_type 监测错误"] = "触发条件填写不完整，每个条件都需有名称、比较符号和数值，请检查触发中的条件。",
        ["CheckAppear 监测错误"] = "触发条件填写不完整，每个条件都需有名称、比较符号和数值，请检查触发中的条件。",
    };

    private const string UnforeseenFlaw = "该事件的数据有误，无法完成检查，请检查各项是否填写完整。";

    private static string ForTheAuthor(Exception flaw) => flaw is InvalidDataException
        ? Mendings.GetValueOrDefault(flaw.Message, flaw.Message)
        : UnforeseenFlaw;

    // A refused save must leave the author's work as it was, or the next press would save something other than was shown.
    private bool KeepsCopyUnlessDone(Func<bool> attempt)
    {
        var before = CopyOf(m_oEventD);
        if (attempt())
            return true;
        m_oEventD.TakeOver(before);
        return false;
    }

    private bool MakeKindAndCheck()
    {
        string? objection = last_type switch
        {
            OptionKind when m_oEventD.action is not { Count: > 1 } => $"{m_oEventD.name} 选项事件需填写2个选项",
            // Without any reward the check would drop both option texts and pass.
            OptionKind when m_oEventD.fix_k is null => "2个选项都需填写一个事件分支奖励",
            JudgementKind when m_oEventD.rand_k is null => "判断事件至少添加一个判断条件",
            _ => null,
        };
        if (objection is not null)
        {
            ShowOnlyClickWin(objection);
            return false;
        }

        if (last_type != OptionKind)
            m_oEventD.DropSecondOption();
        if (last_type != JudgementKind && (m_oEventD.rand_k is not null || m_oEventD.HasFailureRewards()))
            KeepOnlyShownRewards();
        return CheckOneEvent(m_oEventD);
    }

    // Only the rows of a judgement show it and the rewards of its failure, so neither may outlive the change of kind.
    // The rows store what they show, and the chances of the rewards that they keep.
    private void KeepOnlyShownRewards()
    {
        DropJudgement();
        foreach (var row in list_type.Where(row => row.m_o_etd.get_set_d.tag is RowTags.Rewards or RowTags.FirstOption
            or RowTags.SecondOption))
            row.Save();
    }
}
