using static Ostravine.Screens.LifeLayout;

namespace Ostravine.Screens;

public partial class BottomMenu : ILateUpdate
{
    private const float RowGap = 12;

    /// <summary>The small buttons from left to right, the hidden back button among them.</summary>
    private IReadOnlyList<Button> ButtonRow { get; init; } = [];

    /// <summary>Builds the bar's buttons into <paramref name="band"/>. The component belongs on the screen's root.</summary>
    internal static BottomMenu Build(Node band, Action openProperties, params Widget[] blankSpaces)
    {
        var advance = new Button("", ButtonKind.Main)
        {
            Name = "Advance",
            Size = new Vector2(Width, AdvanceHeight),
            Label = { Face = FontFace.Heading, FontSize = Theme.HeadingSize, LetterSpacing = 8 },
        };

        // A tap that just misses a small button must not cost a year.
        band.AddChild(new Widget(Viewport.DesignWidth, 2 * ButtonRowHeight) { Y = ButtonRowY, Tappable = true });
        var action1 = band.AddBtn(Small("Action1"));
        var action2 = band.AddBtn(Small("Action2"));
        var properties = band.AddBtn(Small("Properties", "属性"));
        var menu = band.AddBtn(Small("Menu"));
        var back = band.AddChild(new Node("BackSlot")).AddBtn(Small("Back", "返回"));
        properties.cb = openProperties;

        return new BottomMenu
        {
            m_oStartC = band.AddBtn(advance.At(0, AdvanceY)),
            BlankSpaces = [.. blankSpaces.Select(space => space.Add(new BtnC()))],
            m_oAction1 = action1,
            m_oAction2 = action2,
            m_oMenu = menu,
            m_oBack = back,
            ButtonRow = [action1.Button, action2.Button, properties.Button, menu.Button, back.Button],
        };
    }

    // Read from the state in every frame, because test runs and revives change the life behind the bar's back.
    void ILateUpdate.LateUpdate()
    {
        if (G<MainMidText>() is not { } feed)
            return;

        bool isOver = !MaTime.GI().CheckGameEnd();
        bool isQueued = feed.getEventListCount() > 0;
        bool mustChoose = !isOver && !isQueued && feed.IsChoiceOpen;
        var advance = m_oStartC.Button;
        advance.Text = isOver ? "查看结局"
            : mustChoose ? "请先做出选择"
            : isQueued || feed.IsWaiting ? "继续"
            : MaTime.GI().GetRunType() == MaTime.Monthly ? "下个月" : "下一年";
        advance.SpriteName = mustChoose ? Sprites.Well : Sprites.MainButton;
        advance.Label.Color = mustChoose ? Theme.FaintInk : Theme.Paper;
    }

    private static Button Small(string name, string text = "") =>
        new(text) { Name = name, Height = ButtonRowHeight, Y = ButtonRowY };

    private void SpreadButtonRow()
    {
        var shown = ButtonRow.Where(button => button.Active).ToList();
        float pitch = (Width + RowGap) / shown.Count;
        foreach (var (index, button) in shown.Index())
        {
            button.Width = pitch - RowGap;
            button.X = (index - (shown.Count - 1) / 2f) * pitch;
        }
    }

    // The back button sinks on a tall screen by itself; its slot keeps it in line with the row.
    private void FitToScreen()
    {
        m_oBack.Node.Y = ButtonRowY - Extra / 2;
        m_oBack.Node.Parent!.Y = Extra / 2;
    }
}
