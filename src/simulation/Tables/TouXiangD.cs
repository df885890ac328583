namespace Ostravine.Simulation;

/// <summary>The portrait table.</summary>
public class TouXiangD
{
    private const int AdultAge = 18;

    private static TouXiangD? m_sTouXiangD;
    public TouXiangDD? m_oData;

    public static TouXiangD GI() => m_sTouXiangD ??= new();

    public void Init() => m_oData ??= TableFile.Read<TouXiangDD, TouXiangDOneD>(TableFile.Portraits);

    /// <summary>The picture of portrait <paramref name="o"/> at an age.</summary>
    public string getPD_TX4Age(string? o, int age, int sum)
    {
        string picture = o + (age < AdultAge ? "-1" : "-2");
        G_Fun.Print("getPD_TX4Age " + picture);
        return picture;
    }

    /// <summary>Draws a portrait for someone of age <paramref name="n"/>.</summary>
    public string? getPD_TX_N(int n, bool is_male) =>
        G_Fun.getListRand(getD().Values.FirstOrDefault(row => row.is_male == is_male && row.min <= n && n < row.max)?.list_tx_n);

    public OrderedDictionary<string, TouXiangDOneD> getD() => m_oData?.data ?? [];

    public TouXiangDOneD? getD4ID(string id) => getD().GetValueOrDefault(id);
}

/// <summary>The portrait table as stored.</summary>
public class TouXiangDD : TableD<TouXiangDOneD>;

/// <summary>The portraits of one sex from age <c>min</c> to just below <c>max</c>.</summary>
public class TouXiangDOneD
{
    public string? id;
    public int min;
    public int max;
    public bool is_male;
    public List<string>? list_tx_n;
}
