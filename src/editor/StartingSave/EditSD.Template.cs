/*
 * Builds the starting-save window with an empty table in its scroll area; EditSD.Start later loads
 * the record, fills the table and hooks up the test and close buttons.
 */
namespace Ostravine.Editor;

public sealed partial class EditSD
{
    public static Node Template()
    {
        var frame = new WindowFrame(nameof(EditSD), "初始存档");
        frame.Header.AddChild(Theme.Caption("事件分析和测试运行，都从这里填写的数值开始").At(0, -118));
        var area = frame.AddChild(new ScrollArea(WindowFrame.HeaderHeight + 44, WindowFrame.FooterHeight, onSheet: true));
        var run = frame.AddFooterButton(new Button("测试") { Icon = Sprites.Play }, 0, 2);
        var done = frame.AddFooterButton(new Button("完成", ButtonKind.Main) { Icon = Sprites.Check }, 1, 2);

        var editor = frame.Add(new EditSD
        {
            m_oRun = run,
            m_oClose = frame.Close,
            m_oSV = area.View,
            m_oSV_W = area.Handle,
            m_oTable = FieldTable.AddTo(area.View, tableX: -70),
        });
        // Ends in the same Close as the frame's button, which asks about saving only if the
        // record's hash has changed.
        done.cb = editor.Close;
        return frame;
    }
}
