namespace Ostravine.Screens;

/// <summary>Plays the background music. Its hooks for click sounds are wired but silent.</summary>
public sealed class SoundMa : GIM
{
    public required AudioSource m_oEffectAS { get; init; }
    public required AudioSource m_oBG_Music { get; init; }
    public AudioClip? m_oMenu1 { get; init; }
    public AudioClip? m_oClose { get; init; }

    public static Node Template()
    {
        var root = new Node(nameof(SoundMa));
        return root.With(new SoundMa
        {
            m_oEffectAS = root.Add(new AudioSource()),
            m_oBG_Music = root.Add(new AudioSource { Clip = BackgroundMusic.Clip }),
        });
    }

    /// <summary>Starts the music, unless the player has turned it off.</summary>
    public void PlayBG()
    {
        if (StartMenu.getIsUnSoundPlay())
            m_oBG_Music.Play();
    }

    public void CloseBG() => m_oBG_Music.Stop();

    public void PlayMenu() { }

    public void PlayClose() { }

    public void playerMusic(string name) { }

    // Registered early, since the first screen looks for the music in its own start.
    protected override void Awake() => base.Start();

    protected override void Start()
    {
        BtnC.AllCB = PlayMenu;
        ConfirmWin.AllCB = WinClickShow.CloseCB = PlayClose;
        PlayCue = playerMusic;
    }
}
