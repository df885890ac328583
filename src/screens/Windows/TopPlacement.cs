namespace Ostravine.Screens;

/// <summary>Holds a window at the top of a tall screen and lengthens its background, whenever the screen changes size.</summary>
internal sealed class TopPlacement(Func<Sprite> makeStrip) : Component
{
    private Sprite background = null!;
    private float ownHeight;
    private int growth;

    protected override void Awake()
    {
        if (Node.Find("BG") is Sprite own)
            (background, ownHeight, growth) = (own, own.Height, 4);
        else
            (background, growth) = (Node.AddChild(makeStrip().At(0, -Viewport.DesignHeight / 2)), 2);
        OnResize();
    }

    protected override void Start() => OnResize();

    protected override void OnResize()
    {
        float lift = UIManage.getFixH();
        background.Height = ownHeight + growth * (int)lift + 1;
        Node.WorldPosition = new Vector2(0, lift);
    }
}
