namespace Ostravine.Editor;

/// <summary>The keys, values and result codes of a row's sub-rows, each joined with "~".</summary>
public sealed record EditFixKVR_D(string all_k = "", string all_v = "", string all_f_r_type = "")
{
    public bool IsEmpty => all_k == "";
}
