namespace Ostravine.Simulation;

/// <summary>One entry of the action menu.</summary>
public class Show4Practice(string name, string? failed, string? type, CanDoS_C can)
{
    public CanDoS_C can = can;
    public string name = name;

    /// <summary>Why it cannot be done; null when it can.</summary>
    public string? failed = failed;

    /// <summary>"可执行", or the kind of refusal.</summary>
    public string? type = type;
}
