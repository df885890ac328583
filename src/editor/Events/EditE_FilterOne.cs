namespace Ostravine.Editor;

/// <summary>A row of the event browser: a year or all events in its first list, one event in its second.</summary>
public sealed class EditE_FilterOne : Component
{
    public required BtnC m_oClick { get; init; }
    public required Label m_oL { get; init; }
    public EditFilterData? m_oD { get; private set; }
    public EventOneD? m_oE_D { get; private set; }

    public static Node Template()
    {
        var row = new ListRow();
        return row.With(new EditE_FilterOne { m_oClick = row.Add(new BtnC()), m_oL = row.Label });
    }

    public EditFilterData? getD() => m_oD;

    public void SetD(EditFilterData d) => m_oD = d;

    public void SetD2(EventOneD d, int number)
    {
        m_oE_D = d;
        m_oL.Text = $"{number}. {d.name}";
    }

    public void FlushText() => m_oL.Text = m_oD switch
    {
        null => m_oL.Text,
        { list_sum: { } all } => $"所有事件 {all.Count} 个",
        var d => $"第{d.year}年 可触发:{d.list_e?.Count} | 不可触发:{d.un_list_e?.Count} | 分支:{d.list_fz?.Count}",
    };

    /// <summary>Takes an event out of the row's lists.</summary>
    public void DelOne(string name)
    {
        EditE_Filter.DelEvent4OneList4D(name, m_oD);
        FlushText();
    }

    public void Click()
    {
        var browser = Node.GetInParents<EditE_Filter>();
        if (m_oE_D is not null)
            browser?.ShowEvent(m_oE_D);
        else if (m_oD is not null)
            browser?.ShowSecond(m_oD, this);
    }

    protected override void Start() => m_oClick.cb = Click;
}
