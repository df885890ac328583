namespace Ostravine.Screens;

/// <summary>The kinds of tab button that a tooltip can carry.</summary>
public enum SWBPOneClickType
{
    NullEnum, 习得_主, 习得_辅, 切换_主, 切换_辅, 习得1, 习得2, 习得3, 已习得, 学习,
    合成, 装备, 切换, 出售, 卸下, 确定, 详情, 购买, 购买5个, 使用,
    领悟1次, 领悟N次, 购买1个, 出售所有, 购买所有, 赠送, 参悟, 种植, 修复, 分解,
    携带, 放回, 存放, 取出, 升级, 融合, 突破, 兑换,
}
