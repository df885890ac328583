namespace Ostravine;

public partial class Calculate
{
    /// <summary>Works out the formulas of a "~" list for the current character; one that fails is logged and is 0.</summary>
    public static string? getV4Cal(string? s) =>
        PartList.Formulas(s) is { } parts ? string.Join('~', parts.Select(part => Formula.Text(part.ValueOrZero()))) : null;

    /// <summary>The value of a formula for the current character, boxed.</summary>
    public static object CalStringPD_Fun(string formula) => new Formula(formula).Evaluate(SaveData.GI().m_oPlayer.Total);

    /// <summary>The names that a formula can use, with their values.</summary>
    public static Dictionary<string, double> MP_D2Dic(MP_Data pd)
    {
        var values = Totals(pd);
        foreach (string name in Tables.Properties.Names)
            values.TryAdd(name, 0);
        return values;
    }

    /// <summary>The value of a formula; a name that is not in the map counts as 0.</summary>
    public static double CalStringFun(IReadOnlyDictionary<string, double> dic, string formula) =>
        new Formula(formula).Evaluate(name => dic.GetValueOrDefault(name));
}
