namespace Ostravine.Core;

/// <summary>A name with a whole number.</summary>
public class KeyIntValueS
{
    public string k = null!;
    public int v;

    public KeyIntValueS()
    {
    }

    public KeyIntValueS(string _k, int _v) => (k, v) = (_k, _v);
}

/// <summary>A pair of any two objects.</summary>
public class KeyValueGo(object? _k, object? _v)
{
    public object? k = _k;
    public object? v = _v;
}

/// <summary>The two ends of a range.</summary>
public class MinMaxFloatD
{
    public float max;
    public float min;
}
