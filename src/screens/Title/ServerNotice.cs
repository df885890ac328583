/*
 * Fetches a notice from the server and shows it in a pop-up. Request sends the query; Receive
 * parses the reply and queues Show on the main thread. Show builds the window, whose first button
 * leads to Join.
 */
namespace Ostravine.Screens;

/// <summary>The message that the server may have for a player who starts a life. A failed request shows nothing.</summary>
internal static class ServerNotice
{
    private const string JoinTag = "一键加群";
    private const string DeclineTag = "算了";
    private const float FollowUpDelay = 1.01f;

    public static void Request() => G_Report.GI().HttpUpload4Thread(
        "CheckTZ", $"&qd={Uri.EscapeDataString(Game_KV.GI().qudao)}&v={Load_KV.kv_now_v}", null, Receive,
        isWait: false, isShowFailNet: false);

    private static void Receive(byte[] reply)
    {
        // A null result fails the pattern just as a cleared flag does, so nothing is queued.
        if (SysFun.getObFromJosn<GE_CheckTZ_RC>(SysFun.Byte2String(reply)) is { isSuc: true, isShow: true } notice)
            Loom.QueueOnMainThread(() => Show(notice));
    }

    private static void Show(GE_CheckTZ_RC notice)
    {
        // Only the caption varies. The tag stays JoinTag, which the callback compares, so a
        // caption from the server still leads to Join.
        string join = string.IsNullOrEmpty(notice.show_c_s) ? JoinTag : notice.show_c_s;
        var content = new CharacterOne_D { explain = notice.name };
        List<MC_ActionTextD> buttons =
            [StartMenu.PopUpButton(join, JoinTag, -150), StartMenu.PopUpButton(DeclineTag, DeclineTag, -230)];
        content.AddMCA(buttons, (button, win) =>
        {
            if (button.tag == JoinTag)
                Join(notice);
            win.startRemove();
        });
        CharacterManage.GI()?.ShowCharacterWin(content, new C_WinSetting { fixBtnW = true, UnClickBG = true });
    }

    private static void Join(GE_CheckTZ_RC notice)
    {
        App.OpenLink(notice.url);
        // Without a follow-up text the link is all there is.
        if (string.IsNullOrEmpty(notice.delay_show_s))
            return;
        ManageMsg.GI().onDelayCB2(PostMsg.After(
            FollowUpDelay, () => UIManage.GI()?.ShowConfirmWin(notice.delay_show_s, null, isBGClickClose: false, OnlyOk: true)));
    }
}
