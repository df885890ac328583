/*
 * FadeTo, MoveTo and ScaleTo start a tween from the node's current value and pass it to Replace,
 * which stops the previous one of that kind, so a fade and a move can run together.
 */
using System.Runtime.CompilerServices;

namespace Ostravine.Widgets;

/// <summary>Tweens of a node's opacity, position and scale. A new one replaces a running one of the same kind.</summary>
public static class Tweens
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its node alive, even though its tweens refer
    /// to that node.
    /// </summary>
    private static readonly ConditionalWeakTable<Node, Dictionary<string, Tween>> Latest = [];

    public static Tween FadeTo(this Node node, float alpha, float seconds, Action? finished = null)
    {
        float from = node.Alpha;
        return Replace(node, new Tween(node, seconds, time => node.Alpha = float.Lerp(from, alpha, time), finished));
    }

    public static Tween MoveTo(this Node node, Vector2 position, float seconds, Action? finished = null)
    {
        var from = node.Position;
        return Replace(node, new Tween(node, seconds, time => node.Position = Vector2.Lerp(from, position, time), finished));
    }

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Action? finished = null)
    {
        var from = node.Scale;
        return Replace(node, new Tween(node, seconds, time => node.Scale = Vector2.Lerp(from, scale, time), finished));
    }

    public static void StopTweens(this Node node)
    {
        foreach (var tween in Latest.GetOrCreateValue(node).Values)
            tween.Stop();
    }

    /// <summary>
    /// The compiler fills in the calling method's name, such as FadeTo, as the kind, so a shared
    /// helper in between would merge kinds.
    /// </summary>
    private static Tween Replace(Node node, Tween tween, [CallerMemberName] string kind = "")
    {
        var latest = Latest.GetOrCreateValue(node);
        // The replaced tween's finish callback does not run.
        latest.GetValueOrDefault(kind)?.Stop();
        return latest[kind] = tween;
    }
}
