namespace Ostravine.Core;

/// <summary>The game's two folders.</summary>
public class ManageSave
{
    /// <summary>The read-only folder that the content tables lie under.</summary>
    public string m_sAssetsPath => App.Host.AssetsPath;

    /// <summary>The folder that saves and content packages lie under.</summary>
    public string getSavePath() => App.Host.DataPath;
}
