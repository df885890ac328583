using Newtonsoft.Json;

namespace Ostravine.Simulation;

/// <summary>A row that is looked up by name.</summary>
public interface INamedRow
{
    string Name { get; }
}

/// <summary>The form of every content table: rows by id, in the order of the file.</summary>
public abstract class TableD<TRow> where TRow : class
{
    [JsonProperty(Order = -3)]
    public OrderedDictionary<string, TRow> data = [];
}

/// <summary>A table with a name index. The editor stores the index alone and leaves the rows by id empty.</summary>
public abstract class NamedTableD<TRow> : TableD<TRow> where TRow : class, INamedRow
{
    [JsonProperty(Order = -2)]
    public OrderedDictionary<string, TRow> name_data = [];

    internal TRow? Find(string? name) => name is not null && name_data.TryGetValue(name, out var row) ? row : null;

    /// <summary>The editor's save: adds or replaces a row of the index, and keeps the vocabulary in step.</summary>
    internal void Put(TRow row)
    {
        bool isNew = !name_data.ContainsKey(row.Name);
        name_data[row.Name] = row;
        if (isNew)
            GIC.G<ClientFun>().FlushEventD();
    }

    /// <summary>The editor's deletion: takes a name out of the index and of the vocabulary.</summary>
    internal void Delete(string name)
    {
        name_data.Remove(name);
        GIC.G<ClientFun>().FlushEventD();
    }

    /// <summary>Enters every row of <c>data</c> into the index.</summary>
    internal void IndexByName(string table)
    {
        TableFile.RequireRows(table, name_data);
        foreach (var (key, row) in name_data.Concat(data))
        {
            if (string.IsNullOrEmpty(row.Name))
                throw new ContentException(table, key, "the row has no name");
        }
        // A life records some things by key and others by name, and takes the two to be the same.
        foreach (var (key, row) in name_data)
        {
            if (row.Name != key)
                throw new ContentException(table, key, $"the row is stored under another name than its own, {row.Name}");
        }
        foreach (var row in data.Values)
            Index(table, row);
    }

    internal void Index(string table, TRow row)
    {
        if (!name_data.TryAdd(row.Name, row))
            throw new ContentException(table, row.Name, "another row has the same name");
    }
}
