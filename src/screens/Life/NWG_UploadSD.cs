namespace Ostravine.Screens;

/// <summary>The request that uploads or downloads a save; when no reply comes it shows the network-error dialog.</summary>
public class NWG_UploadSD : NetWorkGo
{
    /// <param name="t">"POST" or "GET".</param>
    public NWG_UploadSD(string t) : base(t) => error_cb = () => UIManage.GI()?.ShowNetError();
}
