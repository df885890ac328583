namespace Ostravine.CS_General;

/// <summary>The base of every server reply: success, or a refusal with its reason.</summary>
public class GE_NormalRC
{
    public bool isSuc;

    /// <summary>Why the call was refused; the client shows one toast per line.</summary>
    public string? tips;
}
