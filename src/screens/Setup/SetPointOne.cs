namespace Ostravine.Screens;

/// <summary>The row of one property on the point screen. Its buttons repeat while they are held.</summary>
public partial class SetPointOne : Component
{
    /// <summary>Seconds from a press to its first repeat.</summary>
    public float pre_press_time = 0.2f;

    /// <summary>Seconds between repeats.</summary>
    public float press_time = 0.1f;

    private SceneTimer? repeat;

    public required BtnC m_oAdd { get; init; }
    public required BtnC m_oSub { get; init; }

    /// <summary>The property's name, which is also the row's key.</summary>
    public required Label m_oName { get; init; }

    public required Label m_oNum { get; init; }

    public void SetNum(int n)
    {
        m_oNum.Text = n.ToString();
        FillBeads(n);
    }

    public int GetNum() => int.Parse(m_oNum.Text);

    public void SetName(string s) => m_oName.Text = s;

    public void Add() => SetPointMenu.GI()?.Add(m_oName.Text);

    public void Sub() => SetPointMenu.GI()?.Sub(m_oName.Text);

    public void AddTimes() => Add();

    public void SubTimes()
    {
        // At a talent's floor every further repeat would queue the same toast.
        if (SetPointMenu.GI()?.Sub(m_oName.Text) != true)
            repeat?.Cancel();
    }

    public void AddPress(Node go, bool pressed) => Repeat(AddTimes, pressed);

    public void SubPress(Node go, bool pressed) => Repeat(SubTimes, pressed);

    protected override void Start()
    {
        (m_oAdd.cb, m_oAdd.g_press_cb) = (Add, AddPress);
        (m_oSub.cb, m_oSub.g_press_cb) = (Sub, SubPress);
    }

    private void Repeat(Action step, bool pressed)
    {
        repeat?.Cancel();
        if (pressed)
            repeat = Every(pre_press_time, press_time, step);
    }
}
