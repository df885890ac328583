namespace Ostravine.Simulation;

public partial class EventOneD
{
    /// <summary>How many events without text a view follows in a row before it takes the chain for an endless one.</summary>
    public const int LongestSilentChain = 1000;

    /// <summary>It waits for the player to take one of two options.</summary>
    public bool IsChoice() => action is { Count: 2 };

    /// <summary>It has nothing to show. A choice is shown even without a text: hidden, it could never be answered.</summary>
    public bool IsSilent() => string.IsNullOrEmpty(explain) && !IsChoice();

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
        if (preview is not { fix_k: { } keys, fix_v: { } values, fix_type: { } codes, passD.pass_dic_f_r: { } chances })
            return false;

        return keys.Index().Any(item =>
            IsEvent(item.Item)
            && chances.GetValueOrDefault($"{item.Index}") >= 1
            && codes[item.Index] == EffectCode.Gain
            && values[item.Index] != 0
            && preview.passD.list_f_r_type?.ElementAtOrDefault(item.Index) is null or 0);
    }
}
