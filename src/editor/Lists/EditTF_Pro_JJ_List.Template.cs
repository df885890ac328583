/*
 * Builds the list window and hands its controls to the list component, which connects the buttons
 * in Start; SetD must still be called to fill in the rows.
 */
namespace Ostravine.Editor;

public partial class EditTF_Pro_JJ_List
{
    public static Node Template()
    {
        var frame = new WindowFrame(nameof(EditTF_Pro_JJ_List));
        var area = frame.AddChild(new ScrollArea(WindowFrame.HeaderHeight, Pager.FooterHeight));
        var pager = frame.Footer.AddChild(new Pager());
        // The text stays empty until FlushL writes it for the list's kind.
        var add = frame.AddFooterButton(new Button("", ButtonKind.Main) { Icon = Sprites.Plus });

        var list = frame.Add(new EditTF_Pro_JJ_List
        {
            m_oClose = frame.Close,
            m_oTitle = frame.Title,
            m_oSV = area.View,
            m_oSV_W = area.Handle,
            m_Pre = pager.Previous,
            m_Next = pager.Next,
            m_oPage = pager.Page,
            m_oAdd = add,
            m_oAddL = add.Button.Label,
        });
        pager.Page.Submitted = list.ToPage;
        return frame;
    }
}
