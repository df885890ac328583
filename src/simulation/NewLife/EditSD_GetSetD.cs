using Newtonsoft.Json;

namespace Ostravine.Simulation;

/// <summary>A list of names with whole numbers.</summary>
public class EditGetSetD_Base
{
    [JsonProperty(Order = -2)]
    public List<KeyIntValueS> list_kv = [];

    public void AddKV(string k, int v) => list_kv.Add(new(k, v));
}

/// <summary>A game's starting save: the life that its author tests events against.</summary>
public class EditSD_GetSetD : EditGetSetD_Base
{
    /// <summary>The default entries have been filled in.</summary>
    public bool isInit;

    /// <summary>Reads a package's text; no text gives an empty record.</summary>
    public static EditSD_GetSetD Parse(string? json)
    {
        var start = string.IsNullOrEmpty(json) ? new() : TableFile.ParseRecord<EditSD_GetSetD>(TableFile.StartingSave, json);
        start.list_kv.RemoveAll(entry => entry?.k is null);
        return start;
    }

    /// <summary>Fills a new record with the innate properties and the year, all at 0.</summary>
    public void Init()
    {
        if (isInit || list_kv.Count > 0 || Tables.Properties.getDic() is null)
            return;
        isInit = true;
        foreach (var property in Tables.Properties.Rows.Where(row => row.type == Words.Innate))
            AddKV(property.name, 0);
        AddKV(Words.Year, 0);
    }

    /// <summary>Builds the life that the entries describe and makes it the current one. Unknown names are skipped.</summary>
    public SaveData BeginLife()
    {
        // The new life is current from the start, or the year entry would move the date of the life before it.
        var life = new SaveData();
        life.InitSD(new MP_Data());
        foreach (var entry in list_kv)
        {
            switch (EditData.getE(entry.k))
            {
                case EditDataTagE.Buff: life.m_oPlayer.AddBuff(entry.k, entry.v); break;
                case EditDataTagE.Event: life.AddEvent(entry.k, entry.v); break;
                case EditDataTagE.Default: life.m_oPlayer.AddDicNum(entry.k, entry.v); break;
            }
        }
        return life;
    }

    /// <summary>Stores the record in the active package and writes the package file.</summary>
    public void Store() => Tables.Package.Save(nameof(UpdateEventD.e_sd_s), SysFun.getObToJosn(this));
}
