namespace Ostravine.Desktop.Tests;

/// <summary>How hard the endurance tests try. They are brief by default; the environment makes them long.</summary>
internal static class Scale
{
    public static int Seed => Read("OSTRAVINE_SEED", 1);
    public static int Inputs => Read("OSTRAVINE_INPUTS", 5000);
    public static int Kills => Read("OSTRAVINE_KILLS", 3);

    private static int Read(string name, int fallback) =>
        Environment.GetEnvironmentVariable(name) is { } value ? int.Parse(value) : fallback;
}
