/*
 * Exercises the shipped game tables instead of small made-up ones. One test plays a random life to
 * its end, taking the first option wherever an event offers any; the other checks that parsing the
 * tables ahead of time gives the same content as parsing them during loading. The tables and
 * managers are reached through shared static state, so each load runs inside a Sandbox.
 */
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

        // The limit of 20,000 years keeps a life that never ends from hanging the run; the first
        // assertion below fails instead. The answered counter carries over from year to year, so
        // no event is answered twice.
        for (int answered = 0, year = 0; year < 20_000 && MaTime.GI().CheckTimeOrEnd(); year++)
        {
            MaTime.GI().NextDays(TimeBase.DaysInYear);
            // The count is read again on each pass, so events that an option brings up are
            // answered as well.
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

    [Fact]
    public void Tables_parsed_ahead_of_a_start_load_as_those_parsed_then()
    {
        string[] parsedThen;
        // The first sandbox must close before the second opens, so that the two loads do not
        // overlap.
        using (new Sandbox())
            parsedThen = LoadAsAStartDoes();

        using var sandbox = new Sandbox();
        TableFile.ParseAhead(Storage.ShippedAssetsPath);
        // Shows that parses really are waiting; otherwise both halves might take the same path and
        // the comparison would prove nothing.
        Assert.NotEqual(0, TableFile.WaitingParses);
        string[] parsedAhead = LoadAsAStartDoes();

        // Zero means that the load has used up what was parsed ahead.
        Assert.Equal(0, TableFile.WaitingParses);
        Assert.Equal(parsedThen, parsedAhead);
    }

    // The version check loads the built-in game, its reply loads it again, and then the game scene adds the shared tables.
    private static string[] LoadAsAStartDoes()
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
        Manage.GI().init();
        object?[] tables =
        [
            Tables.Realms.m_oData, Tables.Properties.m_oData, Tables.Talents.m_oData, Tables.Events.m_oData,
            Tables.Jobs.m_oData, Tables.Practice.m_oData, GIC.G<EventCondiG>().m_oData, TouXiangD.GI().m_oData,
        ];
        // Compared as JSON, so that equal content counts although the two loads build separate
        // objects.
        return [.. tables.Select(table => CommonFun.getObToJosn(table))];
    }
}
