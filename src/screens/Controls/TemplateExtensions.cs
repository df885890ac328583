namespace Ostravine.Screens;

/// <summary>Shorthands for the templates of screens and windows.</summary>
public static class TemplateExtensions
{
    /// <summary>Attaches a widget and makes it a button.</summary>
    public static BtnC AddBtn(this Node parent, Widget widget) => parent.AddChild(widget).Add(new BtnC());

    /// <summary>Lets a window that has just opened appear gently. It takes taps from the start.</summary>
    public static void FadeIn(this Node window)
    {
        window.Alpha = 0.2f;
        window.FadeTo(1, 0.14f).Eased();
    }
}
