/*
 * Checks the built-in tables against what the code and the story audit rely on: names that exist,
 * events that can be reached, talents that have an effect, and texts that fit. The audit reads the
 * live event table, so a test can plant faulty rows there and ask again, which proves that an
 * empty result comes from a sound table and not from a blind audit. Loading happens in the sandbox
 * field, before a test body runs.
 */
using static Ostravine.DevTools.Tests.StoryAudit;

namespace Ostravine.DevTools.Tests;

public sealed class StoryTableTests : IDisposable
{
    private readonly StorySandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void EveryTableLoadsStrictlyAndLogsNoError()
    {
        GIC.G<PD_Init>().Init();
        var language = MultiLang.GI();
        language.CheckJob();
        language.CheckProperty();
        language.init4UpLV();
        language.init4Condi();

        Assert.False(Tables.Package.isEdit);
        Assert.Empty(sandbox.Errors);
    }

    [Fact]
    public void ConditionsNameOnlyWhatExists()
    {
        Assert.Empty(UnknownNames());

        // The condition splits into two clauses; 年 is a known name, while 悟姓 differs from 悟性 by
        // one character, so one line is reported.
        Plant("错字", "年>=3&悟姓>=5");

        Assert.Equal(["错字: 悟姓"], UnknownNames());
    }

    [Fact]
    public void EveryEventCanBeReached()
    {
        Assert.Empty(Unreachable());

        // The first has no condition and nothing leads to it, and the second waits for the first.
        // For the third, the audit tries 29, 30, 31, 19, 20 and 21, and none passes both tests. 鸡
        // and 蛋 wait for each other. The last asks for 0, which an event that never came
        // satisfies, so it is missing from the expected list.
        Plant("没人提起", condition: null);
        Plant("等它的续篇", "没人提起=1");
        Plant("年岁颠倒", "年>=30&年<=20");
        Plant("鸡", "蛋=1");
        Plant("蛋", "鸡=1");
        Plant("无妨", "没人提起=0");

        Assert.Equal(["没人提起", "等它的续篇", "年岁颠倒", "鸡", "蛋"], Unreachable());
    }

    [Fact]
    public void TheNamesThatTheCodeReliesOnExist()
    {
        var realms = Tables.Realms.getDic().Values.Skip(1).Select(realm => realm.jj_s + "-成功");

        AllIn(Tables.Events.getDic().Keys, "渡劫成仙 渡劫期-成功 星辰诀18 正法天道Pre 扫荡魔族 魔族决战 " + string.Join(' ', realms));
        AllIn(Tables.Talents.getDic().Keys, "修炼天才 追逐真理 我是谁？ 天选之人 血脉觉醒 唯我独尊 创世者 天生灵体 杀戮之神 魔族入侵 人脉加成");
        AllIn(Tables.Properties.getDic()!.Keys, "魅力 悟性 体质 家境 修为 境界 寿命 战力 体魄 神识 装备 功法 金钱 人脉 势力 帝王等阶 农夫");
        AllIn(Tables.Jobs.getDic().Keys, "农夫升级 艺人升级 侯爵升级 王爷升级 皇帝升级 一宗之主升级 封侯 封王 称帝 突破 扫荡魔族 魔族决战");
        AllIn(Tables.Practice.getDic().Keys, "封侯 封王 称帝 突破 扫荡魔族 魔族决战");

        // Except keeps the wanted names that the table lacks, so extra rows in the table do no
        // harm.
        static void AllIn(IEnumerable<string> table, string names) => Assert.Empty(names.Split(' ').Except(table));
    }

    [Fact]
    public void TheActionListHoldsEveryPracticeAndTheRowsThatTheGuidePointsAt()
    {
        var groups = Calculate.getCanDoList4Show(SaveData.GI().m_oPlayer, false, "all", null, []);

        Assert.Empty(Tables.Practice.getDic().Keys.Except(groups.Values.SelectMany(rows => rows).Select(row => row.name)));
        Assert.Contains(groups["低阶职业"], row => row.name == "农夫");
        // A job with aliases opens one more list, which the guide has no step for.
        Assert.Null(Tables.Jobs.getD4Name("农夫")!.add_a);
    }

    [Fact]
    public void EveryOfferedTalentDoesSomethingAndSaysSoBriefly()
    {
        var talents = Tables.Talents.getDic().Values;
        var tested = Events.SelectMany(Clauses).Select(clause => clause.Key).ToHashSet();

        Assert.All(talents.Where(IsOffered), talent =>
        {
            // A talent without an amount or a property name still counts if some event's condition
            // tests for it.
            Assert.True(talent.add_v != 0 || talent.add_n is not null || tested.Contains(talent.name), $"{talent.name} is idle");
            Assert.InRange(talent.explain!.Length, 1, 12);
            Assert.DoesNotContain(talent.add_n ?? [], name => Tables.Properties.getD4Name(name) is null);
            // An offer honours only the list of the talent drawn first, so an exclusion must be written on both.
            Assert.All(talent.huchi ?? [], id => Assert.Contains(talent.id!, talents.Single(other => other.id == id).huchi!));
        });
    }

    [Fact]
    public void AJudgementKillsOnlyAfterAChoice()
    {
        // The end of a step clears the judgement log, and a revive needs a choice to go back to.
        var unchosen = Events.Where(e => e.type == Words.Daily && e.rand_k is not null && e.getIsDefaultA());

        Assert.Empty(unchosen.Where(KillsUnasked).Select(e => e.name));

        // Follows rewards through events that getIsDefaultA accepts and stops at the first one it
        // rejects, since the player chooses there. The recursion ends only if such events form no
        // loop.
        static bool KillsUnasked(EventOneD e) => e.getIsDefaultA()
            && Rewards(e).Any(key => key == Words.GameOver || Tables.Events.getD4Name(key) is { } next && KillsUnasked(next));
    }

    [Fact]
    public void TextsAndOptionsFitTheFeed()
    {
        Assert.All(Events, e => Assert.InRange(e.explain!.Length, 1, 90));
        Assert.All(Events.SelectMany(e => e.action ?? []), label => Assert.InRange(label.Length, 1, 7));
    }

    private static void Plant(string name, string? condition)
    {
        var planted = new EventOneD { name = name, appear_condi_s = condition };
        // The audit reads the split a_fix lists, not appear_condi_s, so Init has to run before the
        // row is audited.
        planted.Init(isCheck: true);
        Tables.Events.SetD4Name(planted, name);
    }
}
