namespace Ostravine.Simulation;

/// <summary>The names that mean something to the rules themselves, whatever game is being played.</summary>
public static class Words
{
    public const string None = "无";
    public const string Age = "年龄";
    public const string Year = "年";
    public const string Month = "月";
    public const string Day = "日";
    public const string Date = "日期";
    public const string Luck = "随机";
    public const string Lifespan = "寿命";
    public const string Realm = "境界";
    public const string Cultivation = "修为";
    public const string Power = "战力";
    public const string PowerToAdvance = "进阶战力";
    public const string Contacts = "人脉";
    public const string Invasion = "魔族入侵";
    public const string FreePoints = "可用点";
    public const string TimeUnit = "时间单位";
    public const string Forget = "遗忘事件";
    public const string GameOver = "游戏完结";
    public const string Victory = "大结局";

    /// <summary>The type of the properties that a life is built from.</summary>
    public const string Innate = "先天";

    /// <summary>The type of the events that a step draws from.</summary>
    public const string Daily = "日常";

    /// <summary>The type of practice rows and properties that belong to a job.</summary>
    public const string Job = "职业";

    /// <summary>The type of the step record of an event that was drawn or led to.</summary>
    public const string Event = "事件";

    public const string Requirement = "要求";
    public const string Cost = "消耗";
    public const string Reward = "奖励";
    public const string JobUnreachable = "职业要求无法达到";
}
