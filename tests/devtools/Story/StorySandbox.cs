namespace Ostravine.DevTools.Tests;

/// <summary>A sandbox with the built-in game loaded as the shipped game loads it.</summary>
internal sealed class StorySandbox : Sandbox
{
    public StorySandbox()
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
    }

    public static List<LifeResult> Live(int count, Policy policy) =>
        [.. Enumerable.Range(0, count).Select(_ => new AutoPlayer(policy).Live())];
}
