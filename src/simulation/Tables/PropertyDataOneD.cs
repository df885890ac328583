namespace Ostravine.Simulation;

/// <summary>One property: a named value of a character.</summary>
public class PropertyDataOneD : INamedRow
{
    public string? id;
    public string name = "";

    /// <summary>The group; only <see cref="Words.Innate"/> has rules of its own.</summary>
    public string? type;

    /// <summary>The property whose value, as a percentage, scales changes of this one.</summary>
    public string? pro_fix_type;

    /// <summary>The parts that are summed into this property.</summary>
    public List<string>? add;

    /// <summary>The realm caps it.</summary>
    public bool is_limit_jj;

    /// <summary>Left out of the grouped display.</summary>
    public bool is_alone;

    /// <summary>Start points can be spent on it.</summary>
    public bool is_rand;

    /// <summary>The editor may neither rename nor delete it.</summary>
    public bool isSystem;

    string INamedRow.Name => name;

    /// <summary>Whether the property has levels: a worldly or a combat one, money aside.</summary>
    public bool IsAddLV_P() => name != "金钱" && type is ("世俗" or "战斗");
}

/// <summary>The property table as stored.</summary>
public class PropertyDataD : NamedTableD<PropertyDataOneD>
{
    /// <summary>The innate properties.</summary>
    public OrderedDictionary<string, PropertyDataOneD> base_data = [];
}
