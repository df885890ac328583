/*
 * Finds events by name in the opened row's lists, removes or replaces them there, and then shows
 * the current kind again from its first page, so the lists must change before SetSecongType reads
 * them.
 */
namespace Ostravine.Editor;

// Keeps the lists in step with one changed event, without a new analysis.
public sealed partial class EditE_Filter
{
    public static void DelEvent4OneList(string name, List<EventOneD> list)
    {
        if (list.FindIndex(e => e.name == name) is >= 0 and var index)
            list.RemoveAt(index);
    }

    public static void DelEvent4OneList4D(string name, EditFilterData? d)
    {
        foreach (var list in d?.Lists ?? [])
            DelEvent4OneList(name, list);
    }

    public static void SaveEvent4OneList(EventOneD saved, List<EventOneD> list)
    {
        if (list.FindIndex(e => e.name == saved.name) is >= 0 and var index)
            list[index] = saved;
        else
            list.Add(saved);
    }

    public void DelEvent(string name)
    {
        // Does nothing until a row has been opened. The opened data may also belong to a listed
        // row; removing a name twice has no further effect.
        DelEvent4OneList4D(name, m_oEFD);
        list_one.ForEach(row => row.DelOne(name));
        SetSecongType(m_sSecondType, isCheck: true);
        FlushTopText();
    }

    public void SaveEvent(EventOneD saved, string? o_name)
    {
        foreach (var list in m_oEFD?.Lists ?? [])
            SaveEvent4OneList(saved, list);
        SetSecongType(m_sSecondType, isCheck: true);
    }
}
