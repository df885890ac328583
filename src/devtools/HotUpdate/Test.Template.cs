using Ostravine.Widgets;

namespace Ostravine.DevTools;

public sealed partial class Test
{
    /// <summary>Builds the component's scene around it: the version above the status.</summary>
    public static Node Template(Test component)
    {
        component.version_t = Theme.Caption().At(0, 40);
        component.t = Theme.Heading().At(0, -20);
        return new Node("HotUpdate").Holding(Theme.Backdrop(), component.version_t, component.t).With(component);
    }
}
