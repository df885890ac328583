namespace Ostravine.DevTools;

public partial class TestSD
{
    private const string FirstJob = "农夫";
    private const string Money = "金钱";
    private const string TitleRank = "帝王等阶";
    private const string Breakthrough = "突破";

    private static readonly (string Job, string Step)[] Titles = [("侯爵", "封侯"), ("王爷", "封王"), ("皇帝", "称帝")];

    /// <summary>The current rung of the career ladder.</summary>
    public string? d_a = FirstJob;

    /// <summary>The career ladder, from the bottom.</summary>
    public List<string> list_a = ["艺人", "侯爵", "王爷", "皇帝", "一宗之主"];

    public List<TestSD_EventD> list_test_e = [];

    /// <summary>The action to do now on the way to <paramref name="t"/>: itself, or one that earns what it lacks.</summary>
    public string? getNextA(string? t) => Pursue(t, []);

    /// <summary>The action to do now in order to raise the property <paramref name="n"/>.</summary>
    public string? getPracticeA(string n) => getNextA(PracticeFor(n));

    /// <summary>The highest rung, up to the current one, that can be worked now; empty when there is none.</summary>
    public string getMoneyA() => list_a.Take(list_a.IndexOf(d_a!) + 1).LastOrDefault(job => Check(job).isCanDo()) ?? "";

    /// <summary>Moves the ladder on from the rung <paramref name="k"/>.</summary>
    public void NextListA(string? k)
    {
        int rung = list_a.IndexOf(k!);
        if (rung >= 0 && rung < list_a.Count - 1)
        {
            d_a = list_a[rung + 1];
            G_Fun.SetPrint(true);
            G_Fun.Print($"第{SaveData.GI().m_oTimeD.getTimeSum()}天 切换为{d_a} ", col: ConsoleColor.Green);
            G_Fun.SetPrint(false);
        }
        else if (d_a != list_a.LastOrDefault())
        {
            d_a = null;
        }
    }

    /// <summary>The first scripted test event that is sure to succeed now, counted as done; else <paramref name="k"/>.</summary>
    public string DoEvent(string k)
    {
        var due = list_test_e.Find(one =>
            TestSD_EventD.CanDoE(one.n) && GetOneEventRand(one.n, one.a) >= 100 && Check(one.n).isCanDo());
        if (due is null)
            return k;
        TestSD_EventD.EndE(due.n);
        return due.n;
    }

    /// <summary>The current character's chance, in percent, at the first gate of an option's judgement.</summary>
    /// <exception cref="ArgumentException">There is no such option, or it has no judgement.</exception>
    public int GetOneEventRand(string e_n, string a_n)
    {
        var pass = new EventPassD();
        Tables.Events.getD4Name(e_n)?.getFixD4Name(a_n, isRun: false, Character, -1, pass);
        return pass.list_rand is [var gate, ..] ? gate.rate : throw new ArgumentException($"{e_n} {a_n} has no judgement.");
    }

    /// <summary>The action that leads to a title or a realm, or that upgrades a job.</summary>
    public string getUp_Name(string k) =>
        k == Breakthrough ? k : Array.Find(Titles, title => title.Job == k).Step ?? k + JobTypeData.UpgradeSuffix;

    /// <summary>Whether an action is a title step.</summary>
    public bool isTP_DW(string s) => Array.Exists(Titles, title => title.Step == s);

    /// <summary>How many titles the current character has.</summary>
    public int GetDW_Idx() => (int)Character.getDicNum(TitleRank);

    /// <summary>The next title step; null once all are taken.</summary>
    public string? GetDW_TP() => Titles.ElementAtOrDefault(GetDW_Idx()).Step;

    /// <summary>The first property that the realm does not hold back; the first of all when it holds back every one.</summary>
    public string getMinS(List<string> list) => list.Find(name => !isJJLimit(name, Character)) ?? list[0];

    /// <summary>Whether a property stands at the cap of the character's realm.</summary>
    public bool isJJLimit(string k, MP_Data pd)
    {
        var trial = new AddDicNum4LimitJJ_D();
        if (Tables.Properties.getD4Name(k) is { is_limit_jj: true })
            pd.AddDicNum4LimitJJ(k, 1, trial);
        return trial.isLimit;
    }

    private static CanDoS_C Check(string action, bool checksLevel = true) =>
        Calculate.CheckCanDoS(Character, action, isFlush: false, isShowCenterMsg: false, checksLevel);

    private static string WithoutUpgrade(string action) => action.Replace(JobTypeData.UpgradeSuffix, "");

    private string? Pursue(string? action, HashSet<string> pursued)
    {
        // Actions may require each other in a circle, and then none is a better answer than the one it closes on.
        if (action is null || !pursued.Add(action))
            return action;
        var check = Check(action);
        if (check.isCanDo())
        {
            if (isTP_DW(action))
                NextListA(d_a);
            return action;
        }
        return check switch
        {
            { un_pass: { } unmet } => MakeUpFor(unmet, pursued),
            { type: "经验不足" } => Pursue(WithoutUpgrade(action), pursued),
            { type: "职业满级" } => Pursue(RungAfter(WithoutUpgrade(action)), pursued),
            _ => action,
        };
    }

    private string? MakeUpFor(ZX_PD_CostOne unmet, HashSet<string> pursued) => unmet.GetLastCost().n switch
    {
        Money => getMoneyA(),
        TitleRank => GetDW_TP() is { } step ? Pursue(step, pursued) : getMoneyA(),
        Words.Realm => Pursue(Breakthrough, pursued),
        "战力不足" => Pursue(PracticeFor(Words.Power), pursued),
        _ => Pursue(PracticeFor(unmet.n), pursued),
    };

    private string? RungAfter(string job)
    {
        NextListA(job);
        return d_a;
    }

    /// <summary>The practice that does most for a property; the property itself when none does anything.</summary>
    private string PracticeFor(string property)
    {
        string part = getMinS(Tables.Properties.getListA(property));
        if (Tables.Practice.getD4Name(part) is not null)
            return part;
        var candidates = Tables.Practice.getDic().Values
            .SelectMany(row => (row.fix_k ?? []).Zip(row.fix_v ?? [])
                .Where(item => item.First == part)
                .Select(item => new TestSD_A_List_D(row.name, item.Second)))
            .OrderBy(candidate => candidate.num)
            .ToList();
        return (candidates.FindLast(IsWithinReach) ?? candidates.FirstOrDefault())?.n ?? property;

        static bool IsWithinReach(TestSD_A_List_D practice) =>
            Check(practice.n, checksLevel: false) is var check && (check.isCanDo() || check.un_pass?.GetLastCost().n == Money);
    }
}
