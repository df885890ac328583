namespace Ostravine;

/// <summary>A help text, ready for a tooltip.</summary>
public class Expain4Show
{
    /// <summary>The title.</summary>
    public string baseS = "";

    /// <summary>The body.</summary>
    public string detail = "";

    /// <summary>The name of the kind of help.</summary>
    public string e_s = "";

    public string? explain_s;
}

/// <summary>What some kinds of help need to know besides a name.</summary>
public class GetShowE_PassD
{
    /// <summary>The option of an event that is asked about.</summary>
    public string? event_a;

    /// <summary>The explanation that a tapped link carried.</summary>
    public string? explain_s;
}
