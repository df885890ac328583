namespace Ostravine.Simulation;

/// <summary>Builds the life that a player has set up.</summary>
public static class NewLife
{
    private const double CultivationHeadStart = 2;

    /// <summary>Makes a life from the chosen talents and points the current one, and sets the clock to yearly steps.</summary>
    public static SaveData Begin(IEnumerable<PD_BuffOneD> talents, IEnumerable<KeyValuePair<string, int>> points)
    {
        MaTime.GI().SetRunType(MaTime.Yearly);
        var life = new SaveData();
        life.InitSD();
        // The points come first, so that no talent multiplies them.
        foreach (var (property, amount) in points)
            Calculate.AddPD_Num(life.m_oPlayer, property, amount);
        foreach (var talent in talents)
        {
            GiveStartBonus(life.m_oPlayer, talent);
            life.m_oPlayer.AddBuff(talent.name, 1);
        }
        return life;
    }

    // A bonus on a property that takes points is already among the points.
    private static void GiveStartBonus(MP_Data character, PD_BuffOneD talent)
    {
        if (talent.add_name == Words.Cultivation)
            character.AddDicNum(Words.Cultivation, CultivationHeadStart);
        else if (Tables.Package.isEdit && talent.add_v != 0
            && Tables.Properties.getD4Name(talent.add_name) is { is_rand: false } row)
            character.AddDicNum(row.name, talent.add_v);
    }
}
