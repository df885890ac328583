namespace Ostravine.Core;

/// <summary>A format provider that leaves every choice to the default.</summary>
public class NumFormatProvider : IFormatProvider
{
    public object? GetFormat(Type? formatType) => null;
}
