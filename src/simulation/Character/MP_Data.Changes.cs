namespace Ostravine;

public partial class MP_Data
{
    /// <summary>Stores the base of a value as it is.</summary>
    public void SetDicNum(string k, double num) => dic_num[k] = new(k, num);

    public void ClearDicNum() => dic_num.Clear();

    /// <summary>Changes a value or a talent's level, or carries out a command.</summary>
    public void AddDicNum(string k, double num, AddPD_NumGo? add_g = null)
    {
        double change = WithTalents(k, num, add_g);
        if (add_g is { isFlush: false })
            return;
        // The year is the one command that keeps no value. The other two are stored as well, for a game that reads them.
        switch (k)
        {
            case Words.Year:
                Today.AddYears((int)num);
                return;
            case Words.TimeUnit when SwitchTimeUnit(num):
                change = 0;
                break;
            case Words.Forget:
                ForgetOrRecall(num);
                break;
        }
        Change(k, change);
    }

    /// <summary>Changes a value that stops short of the next realm's threshold.</summary>
    public void AddDicNum4LimitJJ(string k, double num, AddDicNum4LimitJJ_D? limit = null, AddPD_NumGo? add_g = null)
    {
        double change = WithTalents(k, num, add_g);
        if (add_g is { isFlush: false })
            return;
        double wanted = getDicNum(k) + change;
        double result = Math.Min(RealmCap(), wanted);
        bool stores = limit is null or { isFlush: true };
        if (stores)
            SetDicNum(k, result);
        if (result != wanted)
        {
            G_Fun.Print("受限境界");
            Hooks.FullExp4JJ(k);
            limit?.isLimit = true;
        }
        if (stores && Game_KV.GI().isShowGet)
            PrintChange(k, change, result);
    }

    // Losses are never scaled: a talent must not worsen or soften a penalty.
    private double WithTalents(string name, double amount, AddPD_NumGo? trace)
    {
        double factor = Calculate.getBuffFix(this, name, trace);
        return amount > 0 ? factor * amount : amount;
    }

    private double RealmCap()
    {
        var realm = getNowExpD();
        return Tables.Realms.isMax(realm.idx + 1) ? realm.exp : Tables.Realms.getD4Idx(realm.idx + 1).exp - 1.0;
    }

    private void Change(string name, double change)
    {
        if (change < 0 && name == Words.Contacts)
            RecordHighestLevel(name);
        double result = 0;
        if (Tables.Talents.getD4Name(name) is not null)
        {
            AddBuff(name, (int)change);
        }
        else
        {
            result = name == Words.Lifespan ? Stored(name) + change : Math.Max(0, Stored(name) + change);
            SetDicNum(name, result);
        }
        Hooks.PD_ChangeKV(name, change, "属性");
        if (Game_KV.GI().isShowGet && Hooks.isShowEvent)
            PrintChange(name, change, result);
    }

    private void RecordHighestLevel(string name)
    {
        int level = Tables.Realms.getLV((int)getDicNum(name));
        if (level > dic_max_lv.GetValueOrDefault(name))
            dic_max_lv[name] = level;
    }

    /// <summary>1 turns to monthly steps and 2 back to yearly ones; true when the amount counts as 0 from then on.</summary>
    private static bool SwitchTimeUnit(double amount)
    {
        G_Fun.Print($"命令 {Words.TimeUnit} {amount}", nameof(AddDicNum));
        bool backToYears = amount == 2;
        if (amount == 1)
            (Today.uYear, Today.uMonth) = (Today.uYear - 1, 2);
        else if (backToYears)
            (Today.uYear, Today.uMonth) = (Today.uYear + 1, 1);
        MaTime.GI().SetRunType(backToYears ? MaTime.Yearly : (int)Math.Round(amount));
        return backToYears;
    }

    /// <summary>1 takes the innate values away and keeps a note of them; 2 gives back what was noted.</summary>
    private static void ForgetOrRecall(double amount)
    {
        G_Fun.Print($"命令 {Words.Forget} {amount}", nameof(AddDicNum));
        var life = SaveData.GI();
        if (amount == 1)
            life.dic_yiwang_num = life.m_oPlayer.getDicNum4Clone();
        if (amount is 1 or 2)
        {
            foreach (var (name, noted) in life.dic_yiwang_num ?? [])
            {
                if (name != Words.Forget && Tables.Properties.getD4Name(name)?.type == Words.Innate)
                    life.m_oPlayer.AddDicNum(name, amount == 1 ? -noted.m_dNum : noted.m_dNum);
            }
        }
        Hooks.PD_ChangeKV(Words.Forget, amount, "");
    }

    private static void PrintChange(string name, double change, double result) =>
        G_Fun.Print($"属性 {name} {G_Fun.NumAddOrSubString(change, " ", false)} {result}", nameof(AddDicNum));
}
