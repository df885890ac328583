using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>Vector art from <see cref="Sprites"/>, drawn over the widget's box and tinted with its colour.</summary>
public class Sprite : Widget
{
    private readonly SpriteArt? ownArt;
    private string? reported;

    public Sprite(string? spriteName = "", float width = 0, float height = 0) : base(width, height) => SpriteName = spriteName;

    /// <summary>A sprite with art of its own, for a picture that is needed only once.</summary>
    public Sprite(Art art, float width, float height) : base(width, height) => ownArt = new SpriteArt(art);

    /// <summary>An empty name draws nothing; an unknown one is logged.</summary>
    [AllowNull]
    public string SpriteName { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Turns the picture anticlockwise about its centre, in degrees. The box and the children stay put.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>
    /// Starts painting cached art on another core, at the size at which it will be drawn, so that a frame that has much else
    /// to do need not wait for it.
    /// </summary>
    public void PaintAhead()
    {
        if (FindArt() is not { Cached: true } art || Rotation != 0)
            return;
        // Multiplied from the root down, as the renderer does, so that the size in pixels comes out the same.
        var scale = Vector2.One;
        foreach (var node in this.Ancestors().Reverse().Append(this))
            scale *= node.Scale;
        SpriteCache.PaintAhead(art, Box.Size, scale * App.Screen.Scale, Color);
    }

    internal override void Paint(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha)
    {
        if (FindArt() is not { } art)
            return;

        var tint = Color.WithAlpha(Color.A * alpha);
        if (art.Cached && Rotation == 0 && SpriteCache.TryDraw(canvas, art, size, tint))
            return;

        int saved = canvas.Save();
        canvas.RotateDegrees(-Rotation, size.X / 2, size.Y / 2);
        Log.Guard(() => art.Paint(new Brush(canvas, paint, size, tint)));
        canvas.RestoreToCount(saved);
    }

    private SpriteArt? FindArt()
    {
        if (SpriteName == "")
            return ownArt;

        var art = Sprites.Find(SpriteName);
        if (art is null && reported != SpriteName)
            Log.Warning($"Unknown sprite '{reported = SpriteName}' on {this}");
        return art;
    }
}
