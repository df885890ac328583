namespace Ostravine.Editor;

/// <summary>
/// Writes the live tables into the package file and tells the author how it went. A table that could not be written is
/// read back from the package, or some later save would write a change that the author has since given up.
/// </summary>
public static class PackageWriter
{
    public const string Saved = "保存成功";
    public const string NotSaved = "保存失败，无法写入文件，请检查存储空间和权限";

    public static bool SaveProperties() =>
        SaveTable(nameof(UpdateEventD.prop_s), ByNameOnly(Tables.Properties.getD()), Tables.Properties.Init);

    public static bool SaveTalents() => SaveTable(nameof(UpdateEventD.buff_s), ByNameOnly(Tables.Talents.getD()), () =>
    {
        Tables.Talents.Init();
        Tables.Talents.InitOver();
    });

    public static bool SaveRealms() => SaveTable(nameof(UpdateEventD.exp_s), Tables.Realms.getD(), Tables.Realms.Init);

    public static bool SaveEvents() => SaveTable(nameof(UpdateEventD.event_s), ByNameOnly(Tables.Events.getD()), () =>
    {
        Tables.Events.Init();
        Tables.Events.InitOver();
    });

    /// <summary>Like <see cref="TryWrite"/>, and tells the author of a success too.</summary>
    public static bool TrySave(Action write)
    {
        bool written = TryWrite(write);
        if (written)
            Toast.Show(Saved);
        return written;
    }

    /// <summary>Runs a write of the package file. When it fails, the active package is put back as it was.</summary>
    public static bool TryWrite(Action write)
    {
        var before = Tables.Package.m_oData?.ShallowCopy<UpdateEventD>();
        try
        {
            write();
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            Tables.Package.m_oData = before;
            Log.Warning($"The package could not be written: {error.Message}");
            Toast.Show(NotSaved);
            return false;
        }
        return true;
    }

    private static bool SaveTable(string part, object table, Action reload)
    {
        if (TrySave(() => Tables.Package.Save(part, SysFun.getObToJosn(table))))
            return true;
        reload();
        EditData.FlushTag();
        return false;
    }

    // Rows by id would be entered into the name index a second time at the next load.
    private static NamedTableD<TRow> ByNameOnly<TRow>(NamedTableD<TRow> table) where TRow : class, INamedRow
    {
        table.data.Clear();
        return table;
    }
}
