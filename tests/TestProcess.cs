using System.Runtime.CompilerServices;

namespace Ostravine.Testing;

/// <summary>Compiled into every test project, so that it runs before the project's first test.</summary>
internal static class TestProcess
{
#pragma warning disable CA2255 // A test project is a library only in form.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Prepare() => GameStatics.Remember();
}
