namespace Ostravine.DevTools;

/// <summary>What an attempt at a hot update has come to.</summary>
public enum UpdateOutcome
{
    /// <summary>Nothing has been achieved, which is final once no request is in flight.</summary>
    Failed,
    UpToDate,
    Installed,
}
