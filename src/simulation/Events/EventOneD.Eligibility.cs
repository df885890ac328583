namespace Ostravine.Simulation;

public partial class EventOneD
{
    private EventCondition? parsedCondition;

    /// <summary>Whether the event may happen now. Its chance is rolled afresh at every call.</summary>
    public bool CanDo(MP_Data pd, bool isPrint = false) => CanDo(new CharacterReading(pd), isPrint);

    /// <summary>The cooldown is over.</summary>
    public bool CanDo4CD(MP_Data pd)
    {
        var life = SaveData.GI();
        int lastRun = life.GetEventT(name);
        return lastRun == -1 || life.m_oTimeD.getTimeSum() >= (long)lastRun + cd;
    }

    /// <summary>Rolls the event's chance of being a candidate.</summary>
    public bool CanDo4Rate() => Dice.Passes(rate);

    /// <summary>It has runs left in this life.</summary>
    public bool CanDo4MaxTime() => max_time == 0 || SaveData.GI().GetEventTimes(name) < max_time;

    /// <summary>It has not been taken out of this life.</summary>
    public bool CanDo4Remove() => !SaveData.GI().isHaveCondi(name);

    internal bool CanDo(CharacterReading reading, bool isPrint)
    {
        string? failedTest = !CanDo4CD(reading.Character) ? nameof(CanDo4CD)
            : !CanDo4Rate() ? nameof(CanDo4Rate)
            : !CanDo4MaxTime() ? nameof(CanDo4MaxTime)
            : null;
        if (failedTest is not null && isPrint)
            G_Fun.Print($"{failedTest} False {name}");
        if (failedTest is not null || !CanDo4Remove() || a_fix_k is null)
            return false;
        if (parsedCondition?.IsCurrentFor(this) != true)
            parsedCondition = new(this);
        // Only the effect engine reports failures and asks the editor's hook.
        if (!isPrint && Cal_Reward.s_get_dic_cb is null)
            return parsedCondition.Holds(reading);
        var requirements = parsedCondition.ToEffect().getResult(isAdd: true, RangeRand: false, getLV(reading.Character));
        return requirements.DoAction(reading.Character, isCal: false, isPrint, name) is null;
    }
}
