namespace Ostravine.Engine.Tests;

/// <summary>A test of file modes, which only Unix systems have.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute() => Skip = OperatingSystem.IsWindows() ? "Needs file modes." : null;
}
