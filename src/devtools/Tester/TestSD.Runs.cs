namespace Ostravine.DevTools;

public partial class TestSD
{
    /// <summary>The tag of the command that asks for one time step.</summary>
    public const string DayTag = "RunningDay";

    private const string DayCommand = "{ 'type':'day','num':72000,'num2':1}";
    private const string SlaughterTalent = "杀戮之神";
    private const int Runs = 10;
    private const int RewardStep = 180;

    /// <summary>The steps at which the counters start afresh. The last is the length of a run.</summary>
    private static readonly int[] Checkpoints = [16, 40, 64, 85, 246];

    private static readonly (string Name, int Amount)[] StartValues = [("魅力", 4), ("悟性", 8), ("体质", 8), ("家境", 3)];

    private static readonly string[] StartTalents =
        ["追逐真理", "我是谁？", "修炼天才", "天选之人", "血脉觉醒", "唯我独尊", "创世者", "天生灵体"];

    /// <summary>The aptitude that a test character aims for.</summary>
    public int pd_to_zz = 90;

    public int run_times;

    /// <summary>Give the test character its talents.</summary>
    public bool isAddBuff = true;

    /// <summary>Play the runs; otherwise only the test character is set up.</summary>
    public bool isAuto = true;

    /// <summary>Turns a character into the test character, and prints the cultivation of ten lives from there.</summary>
    public void Test(SaveData sd)
    {
        SetUp(sd.m_oPlayer);
        if (!isAuto || !Game_KV.GI().isAutoTest)
            return;
        if (!StartTalents.Contains(SlaughterTalent) && Tables.Events.getD4Name("正法天道Pre")?.rand_v is { Count: > 0 } thresholds)
            thresholds[0] = "100";

        var start = SaveData.GI();
        List<int> reached = [.. Enumerable.Range(0, Runs).Select(_ => RunFrom(start))];
        foreach (var (run, cultivation) in reached.Index())
            G_Fun.Print($"{run} {cultivation}");
    }

    private static int RunFrom(SaveData start)
    {
        var hooks = GIC.G<ClientFun>();
        SaveData.SetSD(start.Clone());
        MaTime.GI().SetRunType(MaTime.Yearly);
        hooks.ClearECKV();
        for (int step = 0; step < Checkpoints[^1] && !SaveData.GI().game_end; step++)
        {
            if (Checkpoints.Contains(step))
                hooks.ClearECKV();
            hooks.RunCmd(DayCommand, DayTag);
            if (step == RewardStep && !SaveData.GI().game_end)
                GiveLateReward();
        }
        hooks.PrintECKV();
        return (int)Character.getDicNum(Words.Cultivation);
    }

    private static void GiveLateReward()
    {
        G_Fun.Print("渡劫期奖励");
        Character.AddDicNum(Words.Realm, 1);
        Character.AddDicNum(Words.Cultivation, 12);
    }

    private void SetUp(MP_Data character)
    {
        character.ClearDicNum();
        foreach (var (name, amount) in StartValues)
            character.AddDicNum(name, amount);
        SaveData.GI().AddEvent("渡劫期-成功", 1);
        if (!isAddBuff)
            return;
        foreach (var talent in Tables.Talents.getDic().Values.Where(row => StartTalents.Contains(row.name) && !row.is_fumian))
        {
            if (!string.IsNullOrEmpty(talent.add_name))
                character.AddDicNum(talent.add_name, talent.add_v);
            character.AddBuff(talent.name, 1);
        }
    }
}
