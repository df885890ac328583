/*
 * Draws random character names by joining a first part and a second part from fixed lists, chosen
 * by the game's language and the sex. The single draw calls the batch draw for one name at a time
 * and repeats until the full name is not excluded. Both take their lists from the same helper, so
 * the exclusion check covers just the names that a draw can give.
 */
namespace Ostravine.Simulation;

/// <summary>A drawn name; <c>SurName</c> is the part that is written first.</summary>
public class NameData
{
    /// <summary>
    /// In English this holds the given name with a trailing space, such as "Jim ", so joining it to
    /// the second part needs no separator.
    /// </summary>
    public string SurName = "";
    public string Name = "";
    public bool isFeMale;
    public string fullName = "";
}

/// <summary>Draws names for characters.</summary>
public class RandName
{
    public static readonly string[] sSurnames = Names("""
        褚 韩 刘 林 赵 钱 孙 李 周 吴 郑 王 冯 陈 卫 蒋 沈 杨 朱 秦 许 何
        吕 施 张 孔 曹 严 华 金 魏 陶 姜 谢 苏 潘 范 叶 陆 柳 唐 萧 顾 孟
        司马 上官 慕容 端木 欧阳 诸葛 东方 南宫 夏侯 皇甫 公孙 令狐 长孙
        """);

    public static readonly string[] sMaleNames = Names("""
        白 剑 翔 川 岳 松 舟 衡 朔 澈 砚 渊 霆 牧 恒 远 尘 昭 钧 野
        弘勋 云启 逍遥 长风 怀瑾 子墨 景行 望舒 清和 修远 知白 守拙 明轩 承志 观澜 问樵 鹤鸣
        归鸿 星河 凌霄 浩然 少卿 伯言 仲谦 叔夜 季青 无咎 思齐 允执 南山 北辰 东篱 西岭 寒江
        秋石 春和 元朗 致远 安之 慎言 敬亭 松涛 竹隐 济川 临渊 行舟 照野 听泉 千帆 一苇
        """);

    public static readonly string[] sFemaleNames = Names("""
        雪 萱 兰 芷 荷 霜 瑶 琴 棠 菱 蕙 岚 茵 绮 灵 素 微 莺 汐 月
        雨婷 诗妍 韵瑶 雪娴 清漪 若水 采薇 疏影 含烟 映雪 听雨 知秋 念慈 静姝 婉清 素心 云裳
        月华 青萝 紫苏 白芷 半夏 忍冬 锦书 玉笙 晚晴 初霁 晓棠 南枝 小满 流萤 飞絮 凝霜 沐兰
        思柔 语嫣 梦溪 碧落 丹若 琼英 佩兰 绿绮 红豆 秋桐 春岫 心砚 安歌 乐瑶 令仪 怀音 灵犀 雪娴
        """);

    public static readonly string[] e_sFemaleNames = Names("""
        Mignon Honey Bonnie Ula Harriet May Deirdre Lorraine Afra Madge Donna Renata Abigail Myra Daisy Zona
        """);

    public static readonly string[] e_sMaleNames = Names("""
        Jim David Jared Evan Harry Ben Benedict Zebulon Eli Frederic Steward
        Ulysses Webb Avery Jeff Giles Cecil Burgess Ronald Elijah Kenneth Stanford
        """);

    public static readonly string[] e_sSurnames = Names("""
        Beckham Franklin Flower Johnson Eva Lynch Ruskin Polly Maggie Jerry Broad Matthew
        Kingsley Rhodes Hosea Sandy Senior Zimmerman Flynn Defoe Samuel Gabriel Rosa
        """);

    public static readonly Dictionary<string, int> dic_ND = [];

    /// <summary>A name of either sex that is not among the excluded full names.</summary>
    public static NameData Name(List<string>? excluded) => Name(Manage.Next(0, 2) == 0, excluded);

    public static NameData Name(bool isFeMale, List<string>? excluded)
    {
        var (firsts, seconds) = Parts(isFeMale);
        // Without this check the loop below would never end once all pairs are taken. English
        // female names, for example, give 16 × 23 = 368 pairs. The pairs are built lazily, so the
        // search stops at the first free one.
        if (excluded is { Count: > 0 } && !firsts.SelectMany(_ => seconds, string.Concat).Except(excluded).Any())
            throw new ArgumentException("Every name is excluded.", nameof(excluded));
        while (true)
        {
            var name = Name(1, isFeMale)[0];
            if (excluded?.Contains(name.fullName) != true)
                return name;
        }
    }

    /// <summary>
    /// Draws are independent, so one batch may repeat a name; a count of 0 gives an empty array and
    /// a negative one throws.
    /// </summary>
    public static NameData[] Name(int count, bool isFeMale)
    {
        var random = Manage.getRand();
        var (firsts, seconds) = Parts(isFeMale);
        return [.. Enumerable.Range(0, count).Select(_ => Draw())];

        NameData Draw()
        {
            string first = firsts[random.Next(0, firsts.Length)];
            string second = seconds[random.Next(0, seconds.Length)];
            return new() { SurName = first, Name = second, isFeMale = isFeMale, fullName = first + second };
        }
    }

    /// <summary>
    /// The order follows the language: "Jim " + "Beckham" in English, 刘 + 白剑 style surname-first
    /// pairs otherwise.
    /// </summary>
    private static (string[] Firsts, string[] Seconds) Parts(bool isFeMale) => MultiLang.GI().m_oE == LanguageE.英语
        ? ([.. (isFeMale ? e_sFemaleNames : e_sMaleNames).Select(given => given + " ")], e_sSurnames)
        : (sSurnames, isFeMale ? sFemaleNames : sMaleNames);

    /// <summary>
    /// Splitting at \r as well as \n keeps stray carriage returns out of the names, whichever line
    /// endings the source has.
    /// </summary>
    private static string[] Names(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
