/*
 * Uploads the author's active package, lists and downloads the versions the server keeps, and
 * submits the game as a release or a test. A button handler sends a call through ServerCall, and
 * the reply comes back on the worker thread, so changes to the package or the page are queued to
 * the main thread. These paths share Tables.Package: when one changes it, the package is saved
 * through PackageWriter before FlushVersionL shows the result.
 */
using System.Buffers.Binary;

namespace Ostravine.Editor;

// The author's content on its way to the server and back: uploads, earlier versions and publishing.
public sealed partial class EditGameStart
{
    private const string Release = "0";
    private const string Test = "1";
    private const int VersionStep = 80;

    public required BtnC m_oUpLoad { get; init; }

    /// <summary>The button that lists the versions on the server.</summary>
    public required BtnC m_oDownLoad { get; init; }

    public required BtnC m_oPublish { get; init; }

    public void UpLoad() => Dialogs.Ask(
        "你确定要上传该版本的游戏数据吗（不包括游戏名和简介）？服务器最多只保留最近的3个版本，可通过下载回滚。",
        () => ServerCall.SendRaw("UpLoadEditD", UpLoadCB, getIdxS(), Tables.Package.getByte(isCompress: false))).FontSize = 32;

    /// <summary>The reply is the bare number of the new version; anything longer or shorter is no version.</summary>
    public void UpLoadCB(byte[] reply)
    {
        // A refusal comes as JSON instead of the four bytes, so the length decides how the reply
        // is read.
        if (reply.Length != sizeof(int))
        {
            G_Report.ShowNormalRC(SysFun.Byte2JsonGo<GE_NormalRC>(reply));
            return;
        }
        // The byte order is fixed whatever the machine: 05 00 00 00 is version 5.
        int version = BinaryPrimitives.ReadInt32LittleEndian(reply);
        Loom.QueueOnMainThread(() =>
        {
            // Activate compares the stored version of a draft from before the game had an id with
            // the server's, so the new number must reach the file as well as memory.
            Tables.Package.m_oData!.version = version;
            PackageWriter.TryWrite(Tables.Package.Save);
            FlushVersionL();
            Toast.Show($"上传成功，当前版本为{version}");
        });
    }

    public void DownLoadList() => ServerCall.SendRaw("GetEditSD_List", GetEditSD_ListCB, getIdxS());

    public void GetEditSD_ListCB(byte[] reply) => ServerCall.Accept<GetEditSD_ListRC>(reply, CreateEditSD_List);

    /// <summary>Offers the versions that the server keeps.</summary>
    public void CreateEditSD_List(GetEditSD_ListRC rc)
    {
        if (rc.list is not { Count: > 0 })
        {
            Toast.Show("你还没有上传数据到服务器");
            return;
        }
        // Each row sits 80 below the one before, at 0, -80, -160, and carries its version as the
        // tag that DownLoad later sends.
        var versions = rc.list.Select((one, index) => Dialogs.Choice(
            $"版本:{one.verion} {SysFun.getDT_ByInt(one.create_t):yy-MM-dd HH:mm}", -VersionStep * index, one.verion));
        Dialogs.PopUp("版本列表", "这可以下载以前的版本到本地，这将覆盖掉当前的版本，请谨慎操作。", [.. versions], (button, win) =>
        {
            Dialogs.Ask($"你确定要下载版本:{button.tag} 到本地吗？这将覆盖掉本地的版本，上传的时候将上传此版本。", () => DownLoad(button.tag));
            win.startRemove();
        });
    }

    public void DownLoad(string v) => ServerCall.SendRaw("DownLoadEditD", DownLoadCB, getIdxS() + ServerCall.Pair("version", v));

    public void DownLoadCB(byte[] reply) => Loom.QueueOnMainThread(() =>
    {
        Log.Info($"{reply.Length}");
        if (Install(reply))
        {
            FlushVersionL();
            Toast.Show("下载成功");
            return;
        }
        Toast.Show("版本下载错误");
        Toast.Show("如果一直这样，可以加群联系群主");
    });

    public void Publish()
    {
        var question = Dialogs.Ask(
            "请选择你要发布的类型，正式版需审核通过后才可在游戏列表中显示。\n\n"
            + "测试版不需要审核，但是其他玩家测试需要密码才可进入，测试版最多支持5个人游玩。\n\n"
            + "游戏绑定了设备，如换设备或重置系统将无法找到游戏，可找群主用QQ绑定游戏后再发布。",
            () => Submit(Release), () => Submit(Test), "正式版", "测试版");
        (question.Y, question.FontSize, question.Align) = (question.Y + 40, 28, Align.Left);
    }

    public void ShareGameCB(byte[] reply) => ServerCall.Accept<GE_ShareGameRC>(reply, _ => Toast.Show("发布成功"));

    private static void Announce(string type, GE_SubmitReviewRC reply)
    {
        if (type == Test)
        {
            Log.Conceal(reply.pwd);
            Dialogs.ShowSecret(
                $"该游戏已经可以测试，在游戏列表界面【参与测试】填入游戏ID和密码即可进入。\n\n游戏ID为{reply.g_id}，密码为{reply.pwd}");
            return;
        }
        Dialogs.Ask(
            "该游戏已提交，由于人数可能太多可能审核很久，请加群联系群主催他快点，他很闲的。",
            () => App.OpenLink(Game_KV.GetJiaQun()), okText: "一键加群", cancelText: "好的");
    }

    /// <summary>
    /// The index is built from game_id, so the id is set before GetIdx is called: with id 57 and
    /// idx abc it goes from 0_abc to 57_abc. Saving comes after the path is refreshed.
    /// </summary>
    private void Submit(string type) => ServerCall.Send<GE_SubmitReviewRC>("SubmitReview", reply =>
    {
        Announce(type, reply);
        Info.game_id = reply.g_id;
        Tables.Package.FlushSavePath(GetIdx());
        PackageWriter.TryWrite(Tables.Package.Save);
        FlushVersionL();
    }, $"{getIdxS()}&type={type}{ServerCall.Pair("v", Load_KV.kv_now_v)}");

    /// <summary>Puts a downloaded version in place of the author's own, in the game and in its file, or in neither.</summary>
    private bool Install(byte[] packed)
    {
        // Taken before the switch, since SetD4Idx replaces the active package and this is the way
        // back.
        var own = Tables.Package.m_oData!;
        void Use(UpdateEventD? package) => Tables.Package.SetD4Idx(
            GetIdx(), package ?? throw new InvalidDataException("The reply is empty."), isForcdSetNew: true);

        // An unreadable or empty reply throws inside TrySwitch, which turns it into false before
        // anything is written.
        if (!TrySwitch(() => Use(SysFun.Byte2JsonGo<UpdateEventD>(ServerCall.Unpack(packed)))))
            return false;
        if (PackageWriter.TryWrite(Tables.Package.Save))
            return true;
        // The file could not be written, so the author's package is made active again and the
        // download counts as failed.
        TrySwitch(() => Use(own));
        return false;
    }
}
