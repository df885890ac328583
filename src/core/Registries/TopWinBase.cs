using System.Numerics;

namespace Ostravine.Core;

/// <summary>Base of every screen and editor window: it hides its opener while it is open.</summary>
public class TopWinBase : Component
{
    /// <summary>The opener. Set it before the window starts.</summary>
    public Node? m_oFromGo;
    /// <summary>The window's local position when it started; the depth is always 0.</summary>
    public Vector3 StartPos;

    /// <summary>Called by <see cref="Remove"/> with the window's own node.</summary>
    public Action<Node>? RemoveCB;

    /// <summary>Plays a sound cue by name. Set by the sound manager while there is one.</summary>
    public static Action<string>? PlayCue { get; set; }

    public Node? getFrom() => m_oFromGo;

    public void setFrom(Node? from) => m_oFromGo = from;

    public void setRemoveCB(Action<Node>? cb) => RemoveCB = cb;

    public void Hide() => Node.Active = false;

    public void Show() => Node.Active = true;

    /// <summary>Closes the window and shows its opener again.</summary>
    public virtual void Remove()
    {
        PlayCue?.Invoke("关闭");
        if (IsAlive)
        {
            Node.Destroy();
            SetOpenerActive(true);
        }
        RemoveCB?.Invoke(Node);
    }

    protected override void Start()
    {
        SetOpenerActive(false);
        StartPos = new(Node.Position, 0);
    }

    private void SetOpenerActive(bool active)
    {
        if (m_oFromGo is { IsAlive: true })
            m_oFromGo.Active = active;
    }
}
