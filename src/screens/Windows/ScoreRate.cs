namespace Ostravine.Screens;

/// <summary>The dialog in which a player gives a game one to five stars.</summary>
public sealed partial class ScoreRate : Component
{
    private const int StarCount = 5;

    public readonly List<BtnC> sr_list = [];

    /// <summary>Gets the chosen score.</summary>
    public Action<int>? m_oOK;

    public int m_uType;

    public required Button m_oOk { get; init; }
    public required BtnC m_oBG { get; init; }

    /// <summary>The visible twin of a tap on the background.</summary>
    public required BtnC CloseButton { get; init; }

    /// <summary>Makes one star in the dialog.</summary>
    public required Func<BtnC> m_oScoreRate { get; init; }

    public int score
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in sr_list.Index())
                star.Widget.Color = index < value ? Color.White : Color.Black;
        }
    }

    public void SetD(Action<int>? ok)
    {
        m_oOK = ok;
        m_oOk.Require<BtnC>().cb = OK;
        m_oBG.cb = CloseButton.cb = BG_Close;
    }

    public void OK()
    {
        m_oOK?.Invoke(score);
        close();
    }

    public void BG_Close() => close();

    public void close() => Node.Destroy();

    protected override void Start()
    {
        m_oBG.cb = CloseButton.cb = BG_Close;
        for (int number = 1; number <= StarCount; number++)
        {
            var star = m_oScoreRate();
            (star.Node.Name, star.Node.X, star.g_cb) = (number.ToString(), 120 * number - 360, CB);
            sr_list.Add(star);
        }
        score = StarCount;
        Node.FadeIn();
    }

    private void CB(Node star) => score = int.Parse(star.Name);
}
