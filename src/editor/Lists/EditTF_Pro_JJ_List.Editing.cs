/*
 * Runs the pop-up that names a talent or property or sets a realm's lifespan, and the table writes
 * that follow. ShowCD_Win hides the list and offers a field; a press comes back through AddCB,
 * which checks the text and hands it to Apply. A button's tag, an action joined with the list
 * kind, selects the change. Property and realm changes go into the live tables first and are then
 * written, after which AfterWrite rebuilds the rows. A false result keeps the pop-up open.
 */
namespace Ostravine.Editor;

public partial class EditTF_Pro_JJ_List
{
    private const string Create = "新建";
    private const string Rename = "修改名称";
    private const string Delete = "删除";
    private const string SystemPropertyStays = "系统属性无法修改或删除";
    /// <summary>
    /// Holds for the lifespan field too, since OfferField sets it for both.
    /// </summary>
    private const int NameLimit = 5;

    /// <summary>The name of the property or realm whose pop-up is open.</summary>
    public string? o_pro_name { get; private set; }

    /// <summary>The level of the realm whose pop-up is open.</summary>
    public int exp_idx { get; private set; }

    /// <summary>
    /// Needs o_pro_name from an open property pop-up. It is looked up at each use, because a failed
    /// write reads the table back and may replace its rows.
    /// </summary>
    private PropertyDataOneD OpenProperty => Tables.Properties.getD4Name(o_pro_name)!;

    /// <summary>Shows the pop-up that asks for a name or a lifespan in place of the list.</summary>
    public void ShowCD_Win(string title, string text, bool show_del, bool isNew, EditTF_Pro_JJ_ListShowCD options)
    {
        // Apply matches on this tag and not on the shown text, so a realm's button reads 修改寿命 but
        // still carries 修改名称境界.
        string tag = (isNew ? Create : Rename) + m_sType;
        List<MC_ActionTextD> buttons = [Dialogs.Choice(isNew ? tag : options.fix_name ?? Rename, -155, tag)];
        if (show_del)
            buttons.Add(Dialogs.Choice(Delete + m_sType, -225));
        var win = Dialogs.PopUp(title, text, buttons, AddCB, closed: AddRemoveCB);
        Hide();
        OfferField(win.m_oInput, options);
        win.m_oInput.Submitted = () => AddCB(buttons[0], win);
    }

    /// <summary>The pop-up has closed.</summary>
    public void AddRemoveCB() => Show();

    /// <summary>A button of the pop-up was pressed.</summary>
    public void AddCB(MC_ActionTextD button, CharacterWin win)
    {
        var (tag, typed) = (button.tag, win.m_oInput.Text);
        G_Fun.Print(tag);
        // A lifespan's tag contains Rename as well, so the typed number goes through the same
        // check as a name.
        if ((tag.Contains(Rename) || tag.Contains(Create)) && ObjectionTo(typed) is { } objection)
            EditEvent.ShowOnlyClickWin(objection);
        else if (tag == Delete + "属性")
            AskToDeleteProperty(win);
        else if (Apply(tag, typed))
            win.startRemove();
    }

    /// <summary>Writes the property table, after putting a row into it when one is given.</summary>
    public bool SavePro(PropertyDataOneD? row)
    {
        if (row is not null)
            Tables.Properties.SetD(row);
        return AfterWrite(PackageWriter.SaveProperties());
    }

    /// <summary>Writes the realm table.</summary>
    public bool SaveExp()
    {
        bool written = AfterWrite(PackageWriter.SaveRealms());
        // Runs after a failed write too, since the realms have then been read back from the
        // package.
        Tables.Events.ResetExp();
        return written;
    }

    private static string? ObjectionTo(string name)
    {
        if (!FieldText.IsLegalName(name))
            return FieldText.IllegalName;
        return EditData.getHavePD_TagList().Contains(name)
            ? "该名称已被使用，请使用另一个名称，或者先移除已有名称。事件，天赋等所有名称都无法使用同一个。"
            : null;
    }

    private void OfferField(TextField field, EditTF_Pro_JJ_ListShowCD options)
    {
        field.Active = true;
        field.Text = field.Hint = options.default_input ?? $"{m_sType}名称";
        field.WholeNumbers |= options.input_Val == InputRule.WholeNumbers;
        (field.Limit, field.Width, field.Y, field.Align) = (NameLimit, 200, -70, Align.Center);
        field.TellsWhenCut();
        field.Focus();
    }

    private void AskAboutProperty(PropertyDataOneD property)
    {
        const string text = "这里可修改当前属性的名称，先天和系统属性无法删除，后天的属性可无限添加";
        ShowCD_Win(property.name, text, show_del: true, isNew: false, new() { is_set_mobile_key = true });
        o_pro_name = property.name;
    }

    private void AskForLifespan(ExpDataOneD realm)
    {
        exp_idx = realm.idx;
        ShowCD_Win(realm.jj_s, "这里可修改当前境界增加的寿命，其他数值目前无法修改。", show_del: false, isNew: false, new()
        {
            input_Val = InputRule.WholeNumbers,
            fix_name = "修改寿命",
            default_input = $"{realm.add_sm}",
        });
        o_pro_name = realm.jj_s;
    }

    /// <summary>Carries out a button's change; false leaves the pop-up open.</summary>
    private bool Apply(string tag, string typed)
    {
        switch (tag)
        {
            case Create + "天赋" or Rename + "天赋":
                ShowTF(new() { name = typed, explain = typed + "天赋描述", time = PD_BuffOneD.Forever }, isSave: true);
                return true;
            case Create + "属性":
                return SavePro(new() { name = typed, type = "后天" });
            case Rename + "属性":
                return RenameProperty(OpenProperty, typed);
            case Rename + "境界":
                Tables.Realms.getD4Idx(exp_idx).add_sm = typed.ToWholeNumberOrZero();
                return SaveExp();
            default:
                // A tag that names no change just closes the pop-up.
                return true;
        }
    }

    private bool RenameProperty(PropertyDataOneD property, string name)
    {
        if (property.isSystem)
        {
            Toast.Show(SystemPropertyStays);
            return false;
        }

        // New lives are built from the innate map, and the points screen shows it in its own order.
        var innate = Tables.Properties.getBaseDic();
        // An acquired property is not in this map, so IndexOf is negative and the step is skipped.
        if (innate.IndexOf(property.name) is >= 0 and var place)
            innate.SetAt(place, name, property);
        // The row must leave the table under its old name before the name changes; SavePro then
        // enters it under the new one. In the other order the old key could no longer be found
        // through the row.
        Tables.Properties.DelD(property.name);
        property.name = name;
        return SavePro(property);
    }

    private void AskToDeleteProperty(CharacterWin win)
    {
        var property = OpenProperty;
        if (property.type == Words.Innate || property.isSystem)
        {
            Toast.Show(property.type == Words.Innate ? "先天属性只可修改名称" : SystemPropertyStays);
            return;
        }

        UIManage.GI()?.ShowConfirmWin("你确定要删除该属性吗？如果有事件引用该属性，需在事件中删除该属性才可正常运行。", () =>
        {
            // The row leaves the live table before the write. If that fails, PackageWriter reloads
            // the table, which brings the row back, and the pop-up stays open.
            Tables.Properties.DelD(property.name);
            if (SavePro(null))
                win.startRemove();
        });
    }

    /// <summary>
    /// Reloads after a failure too, because the tables were then read back and list_d may hold
    /// outdated rows. Reload also corrects the page: when a deletion leaves 10 of 11 entries, page
    /// 1 becomes min(1, 9 / 10) = 0. An earlier success stays recorded in isSave.
    /// </summary>
    private bool AfterWrite(bool written)
    {
        isSave |= written;
        Reload();
        return written;
    }
}
