namespace Ostravine.Simulation;

public partial class EventOneD
{
    /// <summary>
    /// Runs a wait event's option again, and tells whether a further run would be worth waiting for. It is not when this
    /// one failed its judgement or its check, or when no chance is left that could bring up an event.
    /// </summary>
    public bool RerunWait()
    {
        var roll = new EventPassD();
        return RunOption(action![0], roll) && !roll.isEventRandFail() && MayLeadOnByChance();
    }

    private bool MayLeadOnByChance()
    {
        var preview = getFixD4Name(action![0], isRun: false, SaveData.GI().m_oPlayer);
        if (preview?.passD is not { pass_dic_f_r: { } chances } odds)
            return false;

        return preview.fix_k.Index().Any(item =>
            IsEvent(item.Item)
            && chances.GetValueOrDefault($"{item.Index}") >= 1
            && preview.fix_type[item.Index] == EffectCode.Gain
            && Math.Round(preview.fix_v[item.Index]) != 0
            && odds.list_f_r_type?.ElementAtOrDefault(item.Index) is null or 0);
    }
}
