namespace Ostravine;

/// <summary>Something that was decided in the current step: an event that came up, or the outcome of a judgement.</summary>
public class Rand_E_Save(string name, string type, bool isSuc) : IClone
{
    public string name = name;
    public string type = type;
    public bool isSuc = isSuc;
}
