/*
 * Keeps the current player's buffs up to date. FlushBuff first brings the contacts buff to its
 * level, so that the loop after it works on the adjusted buffs, then handles expiry and payment
 * for each one.
 */
namespace Ostravine.Simulation;

public partial class MaTime
{
    private const string ContactsBuff = "人脉加成";
    private const string BuffKind = "加成";

    /// <summary>Ends the buffs that have run out, and pays what buffs give in each step.</summary>
    public void FlushBuff()
    {
        MatchContactsBuff();
        foreach (var (name, held) in player.getBuff())
        {
            var row = Tables.Talents.getD4Name(name);
            // A buff started on day 10 with a time of 5 goes once the day number reaches 15. The
            // cast to long keeps the sum from overflowing.
            if (held.m_uLv < 1 || (row is { time: not PD_BuffOneD.Forever } && getTimeSum() >= (long)held.m_dStartT + row.time))
                Calculate.RemoveBuff4Time(player, name);
            if (row is not null)
                PayPerStep(row);
        }
    }

    private static void MatchContactsBuff()
    {
        int level = Tables.Realms.getLV((int)player.getDicNum(Words.Contacts));
        int held = player.getBuff4Key(ContactsBuff)?.m_uLv ?? 0;
        // Adds the difference: level 3 with 1 held adds 2, and a lower level adds a negative
        // number. Level 0 changes nothing.
        if (level != 0 && level != held)
            Calculate.AddPD_Num(player, ContactsBuff, level - held);
    }

    private static void PayPerStep(PD_BuffOneD buff)
    {
        var payments = buff.Bonuses(PD_BuffOneD.PerStep).ToList();
        if (payments.Count == 0)
            return;
        Hooks.CheckActionPre(buff.name, BuffKind);
        payments.ForEach(payment => Calculate.AddPD_Num(player, payment.Property, payment.Rate, buff.name));
        Hooks.CheckActionAft(buff.name, BuffKind);
    }
}
