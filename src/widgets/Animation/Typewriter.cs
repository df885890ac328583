namespace Ostravine.Widgets;

/// <summary>Reveals the text of the label it sits on, letter by letter. The label has its full size from the start.</summary>
public sealed class Typewriter : Component, IUpdate
{
    private float written;

    public float LettersPerSecond { get; set; } = 24;

    /// <summary>Runs when the whole text shows, whether it was written out or <see cref="Finish"/> was called.</summary>
    public Action? Finished { get; set; }

    public bool IsWriting { get; private set; } = true;

    private Label Label => (Label)Node;

    public void Restart()
    {
        IsWriting = true;
        written = 0;
        Label.VisibleLetters = 0;
    }

    public void Finish()
    {
        if (!IsWriting)
            return;
        IsWriting = false;
        Label.VisibleLetters = int.MaxValue;
        Finished?.Invoke();
    }

    void IUpdate.Update()
    {
        if (!IsWriting)
            return;
        written += LettersPerSecond * App.DeltaTime;
        Label.VisibleLetters = (int)written;
        if (written >= Label.LetterCount)
            Finish();
    }

    protected override void Awake()
    {
        if (IsWriting)
            Restart();
    }
}
