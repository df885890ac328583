namespace Ostravine.Screens;

/// <summary>Where a control offered to the tutorial is: on the life screen, in the action list or in a pop-up.</summary>
public enum ZRVK_AddType
{
    主界面按钮,
    行动界面,
    人物弹窗按钮,
}

/// <summary>Marks a control that was offered to the tutorial.</summary>
public sealed class ZRVK_UI_One : Component
{
    public string ui_tag = "";

    /// <summary>What must be tapped to use the control.</summary>
    public Node click_go = null!;

    public Node? go;

    public void setD(string s, Node click_go) => (ui_tag, this.click_go) = (s, click_go);
}

/// <summary>A control that the tutorial knows.</summary>
public sealed class ZRVK_OneD(string tag, ZRVK_UI_One one)
{
    public readonly string tag = tag;
    public readonly ZRVK_UI_One one = one;
    public int pre_depth;

    /// <summary>The control's own parent while it is lifted.</summary>
    public Node? m_oPreT;
}
