namespace Ostravine.Simulation.Tests;

public class BuiltInGameTests
{
    [Fact]
    public void The_shipped_tables_load_without_a_flaw_and_a_life_can_be_lived_to_its_end()
    {
        using var sandbox = new Sandbox();
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
        var view = new RecordingView();
        ClientFun.View = view;
        var talents = SaveData.getRandBuff().Take(TalentChoice.Limit).ToList();
        var points = new PointBudget(talents);
        points.Randomize();
        NewLife.Begin(talents, points.Values);

        for (int answered = 0, year = 0; year < 20_000 && MaTime.GI().CheckTimeOrEnd(); year++)
        {
            MaTime.GI().NextDays(TimeBase.DaysInYear);
            for (; answered < view.Shown.Count; answered++)
            {
                if (view.Shown[answered] is { action: [var first, ..] } shown)
                    shown.RunOption(first);
            }
        }

        Assert.False(MaTime.GI().CheckTimeOrEnd());
        Assert.NotEmpty(view.Shown);
        Assert.Empty(sandbox.Errors);
    }
}
