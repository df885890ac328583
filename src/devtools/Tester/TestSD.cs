namespace Ostravine.DevTools;

/// <summary>The auto-play tester: finds the best answers to events, proposes actions and runs scripted lives.</summary>
public partial class TestSD : GIC
{
    private const int ListedLevels = 20;
    private const int EndgameAmount = 1000000;

    private static MP_Data Character => SaveData.GI().m_oPlayer;

    /// <summary>A scenario for watching the search: prints the trials of one late event.</summary>
    public static void TestEvent(MP_Data player)
    {
        player.AddDicNum("家境", -70);
        player.AddDicNum("家境", 2);
        player.AddDicNum(Words.Cultivation, 455);
        player.AddBuff(SlaughterTalent, 1);
        if (Tables.Events.getD4Name("星辰诀18") is { } scenario)
            GetEventAutoA(scenario, isP: true);
    }

    /// <summary>Raises a character to the last realm and beyond any test of power.</summary>
    public void Test4End(SaveData sd)
    {
        Calculate.AddPD_Num(sd.m_oPlayer, Words.Realm, Tables.Realms.getMaxLv());
        foreach (string part in (string[])["体魄", "神识", "装备", "功法"])
            Calculate.AddPD_Num(sd.m_oPlayer, part, EndgameAmount);
    }

    /// <summary>Prints the summed rate of each level.</summary>
    public void TestExp()
    {
        for (int level = 0; level < ListedLevels; level++)
            G_Fun.Print($"{level} {Tables.Realms.getRate(level, true):F2}");
    }

    /// <summary>Checks the first job's upgrade, without paying for it.</summary>
    public void Test4UP_Job()
    {
        if (Tables.Jobs.getUP_D(FirstJob, 1) is { up_k.Count: > 0 } upgrade)
            upgrade.DoAction(1, Character, new CanDoS_C(), isCal: false, isShow: false, is_add_ret: true);
    }

    /// <summary>Prints, from the last realm down, how many actions it takes to reach each from the one before.</summary>
    public void Test4AddExp()
    {
        var ladder = Tables.Realms.getDic().Values;
        long total = 0;
        foreach (var (below, realm) in ladder.Zip(ladder.Skip(1)).Reverse())
        {
            long steps = below.add_exp == 0 ? 0 : ((long)realm.exp - below.exp) / below.add_exp;
            total += 2 * steps;
            G_Fun.Print($"{realm.exp} {total} {steps}");
        }
    }

    public int getStringOneCharNum(string s, char c) => s.AsSpan().Count(c);

    /// <summary>The number of placeholders in a format text.</summary>
    /// <exception cref="FormatException">The braces pair up, but the text is no valid format.</exception>
    public int getStringParameterNum(string s)
    {
        int opening = getStringOneCharNum(s, '{');
        if (opening == getStringOneCharNum(s, '}'))
            _ = string.Format(s, [.. Enumerable.Repeat<object>("", opening)]);
        else
            Log.Error(nameof(getStringParameterNum));
        return opening;
    }
}
