namespace Ostravine.Engine.Tests;

/// <summary>A test of file modes, which only Unix systems have.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "Needs file modes." : null;
}
