namespace Ostravine.Core;

/// <summary>One game's content package: the JSON texts of its tables and of its starting save.</summary>
[Serializable]
public class UpdateEventD : IClone
{
    /// <summary>The event table.</summary>
    public string? event_s;

    /// <summary>The talent table.</summary>
    public string? buff_s;

    /// <summary>The property table.</summary>
    public string? prop_s;

    /// <summary>The realm table.</summary>
    public string? exp_s;

    /// <summary>The starting-save settings.</summary>
    public string? e_sd_s;

    /// <summary>The number that the server gave this upload.</summary>
    public int version;

    /// <summary>The time that the server gave this upload.</summary>
    public int upload_t;
}
