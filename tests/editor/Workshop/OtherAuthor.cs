/*
 * Sends the workshop's requests straight to the server under another uid, so that a test can find
 * someone else's published game without leaving its own screens.
 */
namespace Ostravine.Editor.Tests;

/// <summary>Someone else's client, which fills the server's workshop without any screens.</summary>
internal sealed class OtherAuthor(Game game, string uid)
{
    public void Release(string title, string summary = "", UpdateEventD? package = null)
    {
        // NewGame must come first, as the idx it returns names the game in the calls that follow.
        // Info and package go up before the request to publish, and a null package means the small
        // game.
        string? idx = SysFun.Byte2JsonGo<NewGameRC>(Call("NewGame"))!.idx;
        Call("UpLoadG_Info", body: SysFun.JsonGo2Byte(new GE_SetName_SummaryC { n = title, summary = summary, idx = idx }));
        var store = new UpdateEventG { m_oData = package ?? Authoring.SmallGame };
        Call("UpLoadEditD", $"&idx={idx}", store.getByte(isCompress: false));
        Assert.True(SysFun.Byte2JsonGo<GE_SubmitReviewRC>(Call("SubmitReview", $"&idx={idx}&type=0"))!.isSuc);
    }

    private byte[] Call(string fun, string query = "", byte[]? body = null) =>
        G_Fun.GetHttpWebRequest4Byte($"http://{game.Server.EndPoint}/{Game_KV.GI().game_name}?fun={fun}&uid={uid}{query}", body)!;
}
