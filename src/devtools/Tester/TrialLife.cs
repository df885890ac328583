namespace Ostravine.DevTools;

/// <summary>Makes a copy of the current life stand in for it until disposed.</summary>
internal sealed class TrialLife : IDisposable
{
    // Content can switch the length of a step, which the clock keeps and the life does not.
    private readonly int runType = MaTime.GI().GetRunType();

    public TrialLife() => SaveData.SetSD(Before.Clone());

    /// <summary>The life that was current, which the trial does not touch.</summary>
    public SaveData Before { get; } = SaveData.GI();

    public void Dispose()
    {
        SaveData.SetSD(Before);
        MaTime.GI().SetRunType(runType);
    }
}
