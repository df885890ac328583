namespace Ostravine;

/// <summary>Base of the JSON payloads that name their own type.</summary>
public class JsonCV
{
    public string json_type;

    public JsonCV() => json_type = GetType().FullName!;

    public bool isType(Type t) => json_type == t.FullName;
}
