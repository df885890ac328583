namespace Ostravine.Simulation;

public partial class SaveData
{
    private const int OfferSize = 10;
    private const int OfferWeight = 40;
    private const int SplitAttempts = 1000;

    /// <summary>Splits a sum at random into parts from 0 to <paramref name="max"/>. What they cannot hold is left out.</summary>
    public static List<int> getRandNumber(int num, int sum, int max)
    {
        if (num <= 0)
            return [];
        sum = (int)Math.Clamp(sum, 0, (long)num * max);
        for (int attempt = 0; attempt < SplitAttempts; attempt++)
        {
            if (DrawSplit(num, sum, max, mustFit: false) is var parts && parts[^1] <= max)
                return parts;
        }
        // Near the most that the parts can hold, a free draw hardly ever fits.
        return DrawSplit(num, sum, max, mustFit: true);
    }

    /// <summary>A new character: empty when the screens will fill it in, and otherwise drawn at random.</summary>
    public static MP_Data getRandPD()
    {
        var pd = new MP_Data();
        if (Game_KV.GI().bIsClient)
            return pd;
        pd.init();
        pd.SetIsMale(Manage.Next(0, 2) == 0);
        var name = RandName.Name(!pd.GetIsMale(), []);
        pd.SetN(is_pre: true, name.SurName);
        pd.SetN(is_pre: false, name.Name);
        var shares = new Queue<int>(getRandNumber(PointBudget.UsualRows, PointBudget.BasePoints, PointBudget.RowLimit));
        foreach (var (key, innate) in Tables.Properties.getBaseDic())
            Calculate.AddPD_Num(pd, key, innate.is_rand && shares.TryDequeue(out int share) ? share : 0);
        Calculate.AddPD_Num(pd, Words.Lifespan, 0);
        return pd;
    }

    /// <summary>The talents offered for a new life. Only the built-in game keeps rival talents apart.</summary>
    public static List<PD_BuffOneD> getRandBuff()
    {
        bool isPlayerMade = Tables.Package.isEdit;
        var candidates = Tables.Talents.getDic().Values
            .Select(talent => new RandNumO { go = talent, weight = talent.lv is >= 0 and <= 3 ? OfferWeight : 0 })
            .ToList();
        List<PD_BuffOneD> offer = [];
        while (offer.Count < OfferSize && (isPlayerMade || offer.Count < candidates.Count)
            && SysFun.getListRandomNumO(candidates, 1) is [{ go: PD_BuffOneD talent } drawn])
        {
            offer.Add(talent);
            candidates.Remove(drawn);
            if (!isPlayerMade && talent.huchi is { } rivals)
                candidates.RemoveAll(other => other.go is PD_BuffOneD { id: { } id } && rivals.Contains(id));
        }
        return offer;
    }

    private static List<int> DrawSplit(int count, int rest, int max, bool mustFit)
    {
        List<int> parts = [];
        for (long later = count - 1; later > 0; later--)
        {
            int least = mustFit ? (int)Math.Max(0, rest - later * max) : 0;
            parts.Add(Manage.Next(least, Math.Min(rest, max) + 1));
            rest -= parts[^1];
        }
        parts.Add(rest);
        return parts;
    }
}
