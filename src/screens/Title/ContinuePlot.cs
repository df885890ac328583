namespace Ostravine.Screens;

/// <summary>Types out a story on the label it sits on. Its button completes the text, and then closes the panel.</summary>
public sealed partial class ContinuePlot : Component
{
    /// <summary>Runs when the player goes on.</summary>
    public Action? m_oA;

    public bool isEnd;

    public required Button m_oClickGo { get; init; }
    public required Typewriter m_oTE { get; init; }

    public void SetD(string s, Action? a, bool isSkip)
    {
        m_oA = a;
        ((Label)Node).Text = s;
        m_oTE.Restart();
        m_oTE.Finished = end;
        m_oClickGo.Require<ContinueL_Click>().SetCB(CB);
        m_oClickGo.Active = true;
    }

    protected override void Start() => m_oClickGo.Text = "继续";

    private void end()
    {
        isEnd = true;
        Log.Info("end");
        (m_oClickGo.Text, m_oClickGo.Active) = ("开始确定", true);
    }

    private void CB()
    {
        if (!isEnd)
        {
            m_oTE.Finish();
            return;
        }
        m_oA?.Invoke();
        Node.Parent!.Destroy();
    }
}

/// <summary>The button of a story panel.</summary>
public sealed class ContinueL_Click : Component, ITapListener
{
    public Action? m_oCB;

    public void SetCB(Action? a) => m_oCB = a;

    void ITapListener.OnTap()
    {
        G_Report.GI().DoEvent(nameof(ContinueL_Click), Node, "GameR");
        m_oCB?.Invoke();
    }
}
