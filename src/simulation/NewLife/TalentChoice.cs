namespace Ostravine.Simulation;

/// <summary>The rules of choosing talents from an offer, which <see cref="SaveData.getRandBuff"/> draws.</summary>
public static class TalentChoice
{
    public const int Limit = 3;

    /// <summary>Unmarks a chosen talent, or marks one while there is room. True when it is chosen afterwards.</summary>
    public static bool Toggle(List<PD_BuffOneD> chosen, PD_BuffOneD talent)
    {
        if (chosen.Remove(talent) || chosen.Count >= Limit)
            return false;
        chosen.Add(talent);
        return true;
    }

    /// <summary>What "get all" takes, whatever the limit.</summary>
    public static List<PD_BuffOneD> AllPositive(IEnumerable<PD_BuffOneD> offer) => [.. offer.Where(talent => !talent.is_fumian)];

    /// <summary>A stored offer, less the talents that the game no longer has.</summary>
    public static List<PD_BuffOneD> Restore(IEnumerable<string> names) =>
        [.. names.Select(Tables.Talents.getD4Name).OfType<PD_BuffOneD>()];
}
