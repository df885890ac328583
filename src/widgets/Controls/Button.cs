using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>How much a button stands out. A screen has one main button.</summary>
public enum ButtonKind
{
    Secondary,
    Main,
    Danger,

    /// <summary>A card that can be tapped: a row of a list.</summary>
    Row,

    /// <summary>No ground until the pointer is on it.</summary>
    Plain,
}

/// <summary>A sprite that shows hover and press, with a centred label that shrinks to stay inside and an optional icon.</summary>
public class Button : Sprite
{
    private const float IconGap = 8;

    private Sprite? icon;
    private Vector2 labelHome;

    public Button(string? text = "", ButtonKind kind = ButtonKind.Secondary)
    {
        Label = AddChild(new Label(text) { LineSpacing = 4, Shrink = true, PrefersOneLine = true });
        Kind = kind;
        Size = new Vector2(Theme.ButtonWidth, Theme.ButtonHeight);
    }

    /// <summary>The child named "Label". The button keeps it centred until you place it yourself.</summary>
    public Label Label { get; }

    [AllowNull]
    public string Text { get => Label.Text; set => Label.Text = value; }

    public float FontSize { get => Label.FontSize; set => Label.FontSize = value; }

    /// <summary>Chooses the sprite and the label's colour; either may be changed afterwards.</summary>
    public ButtonKind Kind
    {
        get;
        set
        {
            field = value;
            (SpriteName, Label.Color) = value switch
            {
                ButtonKind.Main => (Sprites.MainButton, Theme.Paper),
                ButtonKind.Danger => (Sprites.DangerButton, Theme.Paper),
                ButtonKind.Row => (Sprites.Card, Theme.Ink),
                ButtonKind.Plain => ("", Theme.Ink),
                _ => (Sprites.SecondaryButton, Theme.Main),
            };
        }
    }

    /// <summary>The name of a sprite shown before the text, in the text's colour.</summary>
    public string Icon
    {
        get => icon?.SpriteName ?? "";
        set
        {
            icon ??= AddChild(Theme.Icon(value).Named("Icon"));
            icon.SpriteName = value;
            OnResized();
        }
    }

    /// <summary>The ground is drawn this far inside the box, so that buttons whose boxes touch still stand apart.</summary>
    public Vector2 Inset
    {
        get;
        init
        {
            field = value;
            OnResized();
        }
    }

    public override bool Listens => true;

    private protected virtual float IconRoom => Icon == "" ? 0 : Theme.IconSize + IconGap;

    internal override void Settle()
    {
        if (Label.Position == labelHome)
            Label.Position = labelHome = Box.Center + new Vector2(IconRoom / 2, 0);
        icon?.Color = Label.Color;
        icon?.Position = Box.Center - new Vector2(Text == "" ? 0 : (Label.Width + IconGap) / 2, 0);
    }

    internal override void Paint(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha)
    {
        canvas.Translate(Inset.X, Inset.Y);
        size -= 2 * Inset;
        base.Paint(canvas, paint, size, alpha);
        if (!IsHovered && !IsPressed)
            return;

        float radius = Kind == ButtonKind.Row ? Theme.Radius : Theme.ControlRadius;
        new Brush(canvas, paint, size, Color.White.WithAlpha(alpha)).Fill(Theme.Highlight(Label.Color, IsPressed), radius);
    }

    protected override void OnResized()
    {
        // Null while the base class is being constructed. The text keeps to the ground, which the inset makes smaller.
        var ground = Size - 2 * Inset;
        Label?.MaxWidth = Math.Max(1, ground.X - IconRoom - Math.Min(ground.X / 8, 1.5f * Theme.Padding));
        Label?.MaxHeight = Math.Max(1, ground.Y - Theme.Padding / 2);
    }
}
