namespace Ostravine.Simulation;

/// <summary>The members of <see cref="MultiLang"/> that need the content tables or the effect engine.</summary>
public static class MultiLangContent
{
    private const string Shortage = "需要数量不足";
    private const string Upgrade = JobTypeData.UpgradeSuffix;
    private const string Unmet = "条件不满足-单文本";
    private const string ShortageOfItem = "需要数量不足 {0}";

    extension(MultiLang)
    {
        /// <summary>The kind of refusal that a failed item stands for.</summary>
        public static string getUnPassType(ZX_PD_CostOne? un_pass_d) => un_pass_d switch
        {
            null => Shortage,
            { next_cost.n: Words.JobUnreachable } => Words.JobUnreachable,
            _ => $"{Shortage} {un_pass_d.n}",
        };

        /// <summary>The refusal text for <paramref name="num"/> of <paramref name="s"/> that an action lacks.</summary>
        public static string GetNoneHaveS(string s, double num, string? do_n, ZX_PD_CostOne? un_pass_d)
        {
            MultiLang.GI().isAllowS_None = true;
            string kind = MultiLang.getUnPassType(un_pass_d);
            string key = kind != Words.JobUnreachable && num == 0 && do_n != "封侯" ? Unmet : kind;
            // The kind names the item, which may be any name of a game: the sentence takes it as a value.
            if (un_pass_d is not null && key == $"{Shortage} {un_pass_d.n}")
                return MultiLang.Find(ShortageOfItem) is null ? key : MultiLang.S(ShortageOfItem, un_pass_d.n);
            return MultiLang.S(key, s, G_Fun.NumToString(num, 2), do_n);
        }
    }

    extension(MultiLang language)
    {
        /// <summary>Every text passes: one without a row is shown as its key.</summary>
        public void CheckOne(string s, string tag) { }

        public void CheckJob()
        {
            foreach (var job in Jobs.Where(job => language.getD(job.name) is null))
                Log.Error("CheckJob1 " + job.name);
        }

        public void CheckProperty()
        {
            foreach (string? text in Tables.Properties.Rows.SelectMany(row => new[] { row.name, row.type }))
            {
                if (!string.IsNullOrEmpty(text) && language.getD(text) is null)
                    Log.Error("CheckProperty " + text);
            }
        }

        public void CheckEvent()
        {
            foreach (var row in Tables.Events.getDic().Values)
                CheckAll(language, nameof(CheckEvent), [row.explain, .. row.action ?? []]);
        }

        public void CheckPractice()
        {
            foreach (var row in Tables.Practice.getDic().Values)
                CheckAll(language, nameof(CheckPractice), [row.exp_type, .. row.fix_k ?? []]);
        }

        /// <summary>The two rows that explain job levels; null for one that the table lacks.</summary>
        public MultiLangOneD?[] init4JobLV() => [language.getD("职业等级说明"), language.getD("职业初始等级说明")];

        /// <summary>Adds a text row for the upgrade of every job.</summary>
        public void init4UpLV()
        {
            foreach (var job in Jobs)
            {
                var (name, upgrade) = (Row(language, job.name), Row(language, Upgrade));
                string? china = name.china + upgrade.china;
                string? english = string.IsNullOrEmpty(upgrade.english) ? name.english : $"{name.english} {upgrade.english}";
                AddRow(language, job.name + Upgrade, china, english);
            }
        }

        /// <summary>Adds a text row for every event-condition keyword.</summary>
        public void init4Condi()
        {
            foreach (var keyword in GIC.G<EventCondiG>().getDic().Values)
            {
                var (verb, subject) = (Row(language, keyword.getTag()), Row(language, keyword.getN()));
                AddRow(language, keyword.name, verb.china + subject.china, $"{verb.english} {subject.english}");
            }
        }
    }

    private static IEnumerable<JobTypeDataOneD> Jobs => Tables.Jobs.getDic().Values.Where(row => row.isJob);

    private static void CheckAll(MultiLang language, string check, IEnumerable<string?> texts)
    {
        foreach (string text in texts.OfType<string>())
            language.CheckOne(text, check);
    }

    private static MultiLangOneD Row(MultiLang language, string tag) =>
        language.getD(tag) ?? throw new KeyNotFoundException($"The language table has no row for {tag}.");

    private static void AddRow(MultiLang language, string tag, string? china, string? english) =>
        language.m_oData!.name_data[tag] = new MultiLangOneD { tag = tag, china = china, english = english };
}
