namespace Ostravine.Core;

/// <summary>One line of a report.</summary>
public class G_ReportD
{
    public string? msg;
}

/// <summary>An error report.</summary>
public class G_ReportErrorD
{
    /// <summary>The life in which it happened, as JSON.</summary>
    public string? sd;
    public string? error_info;
    public List<G_ReportD> list_r = [];
}
