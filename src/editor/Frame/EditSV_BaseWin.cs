namespace Ostravine.Editor;

/// <summary>An editor window with a scroll view. It notices changes, and reports on closing whether anything was saved.</summary>
public class EditSV_BaseWin : TopWinBase
{
    internal const float ResetDelay = 0.02f;

    public required BtnC m_oClose { get; init; }
    public required ScrollView m_oSV { get; init; }

    /// <summary>The drag area behind the rows.</summary>
    public required Widget m_oSV_W { get; init; }

    public required Label m_oTitle { get; init; }

    /// <summary>The template of a list row.</summary>
    public Func<Node> m_oOne { get; init; } = EditTF_Pro_JJ_ListOne.Template;

    /// <summary>The field rows.</summary>
    public List<EditType> list_type { get; } = [];

    /// <summary>The list rows.</summary>
    public List<Node> list_go { get; } = [];

    /// <summary>The change hash from when the window was filled.</summary>
    public string? md5_s { get; protected set; }

    /// <summary>Something was saved while the window was open.</summary>
    public bool isSave { get; protected set; }

    public Action<bool>? close_cb { get; set; }

    /// <summary>The record that the change hash covers.</summary>
    public object? md5_go { get; protected set; }

    public bool isMd5Same() => md5_s == getMD5();

    public string getMD5() => HashOf(md5_go);

    public void FlushMd5() => md5_s = getMD5();

    /// <summary>Hears that a window opened from this one has saved.</summary>
    public virtual void setIsSave(bool saved) { }

    public virtual void CloseOK()
    {
        close_cb?.Invoke(isSave);
        Remove();
    }

    public virtual void init()
    {
        FlushMd5();
        ClearListType();
    }

    public virtual void ResetPosition()
    {
        m_oSV.KeepInBounds();
        After(ResetDelay, DelayResetPosition);
    }

    public void DelayResetPosition() => m_oSV.ResetPosition();

    public void ClearListType() => G_Fun.RemoveListGo(list_type);

    public void ClearListGo() => G_Fun.RemoveListGo(list_go);

    internal static string HashOf(object? record) => CheatFun.GetMD5_16(SysFun.getObToJosn(record));

    protected override void Start()
    {
        base.Start();
        EditEvent.CheckSV_Click_Pos(m_oSV, m_oSV_W);
        init();
    }
}
