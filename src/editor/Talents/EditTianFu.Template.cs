/*
 * Builds the talent editor's window: a scrolling table for the rows and a footer with delete and
 * done. The rows appear once SetD has run on the editor.
 */
namespace Ostravine.Editor;

public sealed partial class EditTianFu
{
    public static Node Template()
    {
        var frame = new WindowFrame(nameof(EditTianFu));
        var area = frame.AddChild(new ScrollArea(WindowFrame.HeaderHeight, WindowFrame.FooterHeight, onSheet: true));
        var delete = frame.AddFooterButton(new Button("删除") { Icon = Sprites.Delete, Label = { Color = Theme.Danger } }, 0, 2);
        var done = frame.AddFooterButton(new Button("完成", ButtonKind.Main) { Icon = Sprites.Check }, 1, 2);

        var editor = frame.Add(new EditTianFu
        {
            m_oClose = frame.Close,
            m_oTitle = frame.Title,
            m_oSV = area.View,
            m_oSV_W = area.Handle,
            m_oTable = FieldTable.AddTo(area.View),
            m_oDel = delete,
        });
        // Done runs the same Close as the frame's own button, question included.
        done.cb = editor.Close;
        return frame;
    }
}
