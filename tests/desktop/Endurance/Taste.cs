using System.Numerics;

namespace Ostravine.Desktop.Tests;

/// <summary>The controls that a random player is drawn to for a while. Even odds would seldom get three windows deep.</summary>
internal sealed record Taste(double Pull, params string[] Favourites)
{
    private static readonly string[] WaysOut = ["返回", "取消", "算了", "完成", "不保存", "关闭广告", Target.Background];
    private static readonly string[] WayToTheEditors = ["玩家工坊", "创建游戏", "新建游戏", "我的游戏", "(Row)", "编辑中", "编辑游戏"];

    /// <summary>The way to the title screen, which from a life of the built-in game leads through its end.</summary>
    public static readonly Taste Leaving = new(60, [.. WaysOut, "重新开始", "确定？", Target.Advance, Target.Option]);

    public static readonly Taste[] Authoring =
    [
        Editing("事件", "新建事件", "选项事件", "判断事件", "添加", "保存", "确定", "测试", Target.Field),
        Editing("事件", "初始存档", "分析", "添加", "测试", Target.Advance, Target.Option),
        Editing("天赋", "属性", "境界", "添加", "保存", "新建天赋", "新建属性", "确定", Target.Field),
        Editing("事件", "保存", "确定", "返回", "完成"),
    ];

    public static readonly Taste[] All =
    [
        new(1),
        new(6, WaysOut),
        new(40, "开始游戏", "下一步", "随机分配", "开始人生", "好的", Target.Advance, Target.Option),
        new(8, "玩家工坊", "创建游戏", "新建游戏", "上传版本", "下载版本", "发布游戏", "正式版", "评分", "确定"),
        Authoring[0],
    ];

    private string[] Shunned { get; init; } = [];

    /// <summary>A control that a press can reach, and where; null when there is none.</summary>
    public (Target Target, Vector2 Point)? Choose(Random random)
    {
        // Sorting by these keys draws kinds by weight, without replacement.
        var kinds = Target.All()
            .GroupBy(target => target.Kind)
            .OrderBy(kind => -Math.Log(random.NextDouble()) / Weight(kind.Key));
        foreach (var target in kinds.SelectMany(kind => kind.OrderBy(_ => random.Next())))
        {
            if (target.Aim(random) is { } point)
                return (target, point);
        }
        return null;
    }

    private static Taste Editing(params string[] favourites) => new(6, [.. WayToTheEditors, .. favourites])
    {
        Shunned = ["开始游戏", "下一步", "菜单", "行动1", "行动2", "评分", "参与测试", "浏览记录", "关于我们", "发布游戏"],
    };

    private double Weight(string kind) =>
        Favourites.Contains(kind) ? Pull : Shunned.Contains(kind) ? 0.01 : WaysOut.Contains(kind) ? 0.3 : 1;
}
