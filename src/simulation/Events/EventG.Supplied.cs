namespace Ostravine.Simulation;

public partial class EventG
{
    public const string FillerName = "无事件提示";

    private const int FirstLifespanId = 1000000;
    private const int WarningYears = 5;

    /// <summary>Gives a player's game something to say in the years that its author left empty.</summary>
    public void AddNoneE()
    {
        if (Tables.Package.isEdit)
            AddFiller("这一段时间没有发生什么特别的事情（作者没有填写事件）。");
    }

    /// <summary>Adds, for each realm, the warning and the death of someone who has not reached it in time.</summary>
    public void ResetExp()
    {
        var realms = Tables.Realms.getDic();
        if (realms.Values.FirstOrDefault()?.jj_s != Words.None)
            throw new ContentException(TableFile.Realms, realms.Keys.FirstOrDefault(), $"the first realm must be {Words.None}");
        int id = FirstLifespanId;
        foreach (var (below, realm) in realms.Values.Zip(realms.Values.Skip(1)).Where(pair => pair.Second.jj_s != Words.None))
        {
            foreach (var row in LifespanEvents(realm.jj_s, below.add_sm))
            {
                row.id = $"{id++}";
                Blame(TableFile.Realms, realm.jj_s, () => row.Init(isCheck: true));
                row.CheckAction();
                getDic()[row.name] = row;
            }
        }
    }

    /// <summary>Adds the event that is drawn only when no other can be.</summary>
    internal void AddFiller(string text)
    {
        var filler = new EventOneD
        {
            name = FillerName,
            explain = text,
            appear_condi_s = "年>=0&年<=10000&月=-1",
            max_time = 1000000,
            priority = -99999,
        };
        filler.Init(isCheck: true);
        getDic()[filler.name] = filler;
    }

    private static EventOneD[] LifespanEvents(string realm, int years) =>
    [
        new()
        {
            name = $"{realm}-寿命提示",
            appear_condi_s = $"年>={years - WarningYears}&事件_{realm}-成功=0",
            explain = $"你感觉今生突破{realm}无望，寿命也将到达尽头，现在你都是钓鱼，喝茶，遛狗，逗鸟，悠闲地渡过每一天。",
            priority = 1,
        },
        new()
        {
            name = $"{realm}-寿命完结",
            appear_condi_s = $"年>={years}&事件_{realm}-成功=0",
            explain = $"你无法突破{realm}，寿命已尽，即将重入轮回之中。",
            fix_k = [Words.GameOver],
            fix_v = ["1"],
            priority = 100,
        },
    ];
}
