namespace Ostravine.Editor;

/// <summary>The kinds of pop-up and dialog that the workshop and the editors open.</summary>
internal static class Dialogs
{
    public static MC_ActionTextD Choice(string text, int y, string? tag = null, int fontSize = 25) =>
        new(text, tag ?? text, font_size: fontSize, pos_y: y);

    /// <summary>Opens a pop-up whose buttons are of one width.</summary>
    public static CharacterWin PopUp(
        string title, string text, List<MC_ActionTextD> buttons, Action<MC_ActionTextD, CharacterWin> pressed,
        Action? closed = null)
    {
        var content = new CharacterOne_D { name = title, explain = text, m_oRemoveCB = closed };
        content.AddMCA(buttons, pressed);
        return CharacterManage.GI()!.ShowCharacterWin(content, new C_WinSetting { fixBtnW = true });
    }

    /// <summary>Opens the yes/no dialog and gives its text, which may still be restyled.</summary>
    public static Label Ask(string text, Action ok, Action? cancel = null, string? okText = null, string? cancelText = null) =>
        UIManage.GI()!.ShowConfirmWin(text, ok, cancel, okText, cancelText).m_oTitleL;

    /// <summary>Asks whether to keep the changes of an editor that is being closed.</summary>
    public static Label AskToSave(string question, Action save, Action discard) => Ask(question, save, discard, "保存", "算了");

    /// <summary>Shows a text that holds a password. A dialog logs the text that it opens with, so it opens with none.</summary>
    public static Label ShowSecret(string text)
    {
        var label = UIManage.GI()!.ShowConfirmWin("", null, OnlyOk: true).m_oTitleL;
        (label.ReadsMarkup, label.Text) = (false, text);
        return label;
    }
}
