namespace Ostravine.Simulation;

/// <summary>When and how often an event ran in a life.</summary>
public class SD_Event(string name, int start_t) : IClone
{
    public string name = name;

    /// <summary>The day number of the last run.</summary>
    public int start_t = start_t;

    public int times;
}

/// <summary>An event that was taken out of a life, and the day it was.</summary>
public class SD_RemoveE_Condi(string name, int day) : IClone
{
    public string name = name;
    public int day = day;
}
