/*
 * Builds the editor as a detached node, with the chips' parent in the header, the field table in a
 * scroll area and three footer buttons; SetD must supply an event before Start, which otherwise
 * returns without binding the buttons.
 */
namespace Ostravine.Editor;

public sealed partial class EditEvent
{
    public static Node Template()
    {
        // InitChoose puts the chips at y 510 under a parent at -140 - 510 = -650, so they land at
        // -140, level with the caption.
        const float chipLevel = -140;
        var frame = new WindowFrame(nameof(EditEvent), "编辑事件");
        frame.Header.AddChild(Theme.Caption("都不选为默认事件").At(WindowFrame.ContentWidth / 2, chipLevel, Pivot.Right));
        var area = frame.AddChild(new ScrollArea(188, WindowFrame.FooterHeight, onSheet: true));

        return frame.With(new EditEvent
        {
            m_oClose = frame.Close,
            m_oTitle = frame.Title,
            m_oSV = area.View,
            m_oSV_W = area.Handle,
            m_oTable = FieldTable.AddTo(area.View),
            m_oChooseP = frame.Header.AddChild(new Node("Kinds").At(0, chipLevel - 510)),
            m_oDel = frame.AddFooterButton(new Button("删除") { Icon = Sprites.Delete, Label = { Color = Theme.Danger } }, 0, 3),
            m_oRun = frame.AddFooterButton(new Button("测试") { Icon = Sprites.Play }, 1, 3),
            m_oSave = frame.AddFooterButton(new Button("保存", ButtonKind.Main) { Icon = Sprites.Check }, 2, 3),
        });
    }
}
