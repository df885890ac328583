namespace Ostravine.Screens;

/// <summary>The tap area of an opening story: a tap completes the text, and the next one fades the story away.</summary>
public sealed class StartPlotClick : Component, ITapListener
{
    private const float FadeSeconds = 1.5f;

    /// <summary>The story has been dismissed.</summary>
    public bool click;

    /// <summary>The panel that is destroyed at the end.</summary>
    public required Node m_oP { get; init; }

    public required Typewriter m_oTE { get; init; }

    void ITapListener.OnTap()
    {
        if (click)
            return;
        if (m_oTE.IsWriting)
        {
            m_oTE.Finish();
            return;
        }
        click = true;
        Node.Parent!.FadeTo(0, FadeSeconds, m_oP.Destroy);
    }
}
