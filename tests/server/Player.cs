/*
 * Drives the game server over HTTP as one device would, so that a test reads as a list of player
 * actions. Call puts the command and this player's Uid into the query, Send makes the request and
 * insists on status 200, and Ask turns the bytes into a typed record. Records that are decoded
 * through Hear are also kept in Heard, where a test can search them for text that this player must
 * not see. SignIn changes the Uid, and later calls carry the new one.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Ostravine.Server.Tests;

/// <summary>One device's side of the protocol, spoken over real HTTP.</summary>
internal sealed class Player(string uid, Func<int> port, HttpClient? http = null)
{
    /// <summary>
    /// Serves players that are given no client of their own, so that they reuse its connections.
    /// The proxy is off because the calls go to the loopback address.
    /// </summary>
    private static readonly HttpClient Shared = new(new SocketsHttpHandler { UseProxy = false });

    private readonly HttpClient Http = http ?? Shared;

    public static string Key => BuildSettings.Current.Keys.Package;

    public string Uid { get; private set; } = uid;

    /// <summary>Every record that this player was sent, as JSON.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>A small package that <see cref="MarkOf"/> can tell from any other.</summary>
    public static UpdateEventD Package(string mark) =>
        new() { event_s = $$"""{"mark":"{{mark}}"}""", buff_s = "{}", prop_s = "{}", exp_s = "{}" };

    /// <summary>
    /// Splitting {"mark":"first"} at the double quotes gives {, mark, :, first and }, so index 3 is
    /// the mark. A mark must therefore hold no quote itself.
    /// </summary>
    public static string MarkOf(UpdateEventD? package) => package!.event_s!.Split('"')[3];

    public static byte[] Encrypt(string text) => CheatFun.AES_Encrypt(SysFun.String2Byte(text), Key);

    public static string Unpack(byte[] reply) => SysFun.DecompressStringLZMA(null, Key, reply, isCompress: true);

    /// <summary>
    /// A null body makes a GET, anything else a POST. Refusals also come with status 200, so
    /// success has to be read from the record and not from the status.
    /// </summary>
    public async Task<byte[]> Send(string pathAndQuery, HttpContent? body = null)
    {
        // The port is asked for at each call, so a player made before a restart still finds the
        // server if its port has changed.
        var url = $"http://127.0.0.1:{port()}{pathAndQuery}";
        using var response = await (body is null ? Http.GetAsync(url) : Http.PostAsync(url, body));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadAsByteArrayAsync();
    }

    /// <summary>A client whose calls come from another loopback address, as from another network.</summary>
    public static HttpClient From(IPAddress address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            // Binding before the connection is made fixes the source address that the server sees;
            // port 0 lets the system pick a free one.
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            // The stream owns the socket, so closing the connection closes the socket too.
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    /// <summary>
    /// The pairs are appended as they stand: they must begin with an ampersand, and nothing here
    /// escapes them.
    /// </summary>
    public Task<byte[]> Call(string fun, string pairs = "", byte[]? body = null) =>
        Send($"/Game_QMRB_HT?fun={fun}&uid={Uid}{pairs}", body is null ? null : new ByteArrayContent(body));

    public async Task<T> Ask<T>(string fun, string pairs = "", object? record = null) =>
        Hear<T>(SysFun.Byte2String(await Call(fun, pairs, record is null ? null : SysFun.JsonGo2Byte(record))));

    public async Task<string> NewGame() => (await Ask<NewGameRC>("NewGame").Accepted()).idx!;

    public Task<GetCreateGameListRC> OwnGames() => Ask<GetCreateGameListRC>("GetCreateGameList").Accepted();

    public Task<GE_GetName_SummaryRC> Rename(string idx, string title, string? summary = null) =>
        Ask<GE_GetName_SummaryRC>("UpLoadG_Info", record: new GE_SetName_SummaryC { idx = idx, n = title, summary = summary });

    /// <summary>
    /// Returns raw bytes because the two outcomes differ in form: a version number of four bytes,
    /// which Upload reads, or a refusal record, which Refused reads.
    /// </summary>
    public Task<byte[]> TryUpload(string idx, string mark) =>
        Call("UpLoadEditD", $"&idx={idx}", Encrypt(SysFun.getObToJosn(Package(mark))));

    public async Task<int> Upload(string idx, string mark)
    {
        var reply = await TryUpload(idx, mark);
        // Without this check the first four bytes of a refusal's JSON would be read as a version
        // number.
        Assert.Equal(4, reply.Length);
        return BinaryPrimitives.ReadInt32LittleEndian(reply);
    }

    public Task<GetEditSD_ListRC> Versions(string idx) => Ask<GetEditSD_ListRC>("GetEditSD_List", $"&idx={idx}");

    /// <summary>
    /// The reply is unpacked before it is parsed, so a refusal surfaces as an InvalidDataException
    /// and not as a record.
    /// </summary>
    public async Task<UpdateEventD> Version(string idx, int number) =>
        Hear<UpdateEventD>(Unpack(await Call("DownLoadEditD", $"&idx={idx}&version={number}")));

    public Task<GE_SubmitReviewRC> Submit(string idx) => Ask<GE_SubmitReviewRC>("SubmitReview", $"&idx={idx}&type=0&v=28");

    public Task<GE_SubmitReviewRC> OpenTest(string idx) => Ask<GE_SubmitReviewRC>("SubmitReview", $"&idx={idx}&type=1&v=28");

    public Task<GE_GetTestGameRC> JoinTest(int id, string? password) =>
        Ask<GE_GetTestGameRC>("GetTestGame", $"&game_id={id}&pwd={password}");

    /// <summary>Creates, names, uploads and submits a game, and returns its row.</summary>
    public async Task<GE_GetGameListOneRC> Publish(string title)
    {
        var idx = await NewGame();
        await Rename(idx, title).Accepted();
        // The upload has to precede the submission, which is refused for a game without a version.
        // The title doubles as the mark of the package.
        await Upload(idx, title);
        await Submit(idx).Accepted();
        return (await OwnGames()).list_g!.Single(row => row.g_info!.idx == idx);
    }

    /// <summary>
    /// Asks for the reviewed version or, with reviewed false, for the latest draft. Unlike in
    /// Version, a refusal can be unpacked here too and comes back as a record.
    /// </summary>
    public async Task<DownLoadOneGameAllRC> Download(string? author, string? idx, bool reviewed)
    {
        var wish = new DownLoadOneGameAllC { to_uid = author, game_idx = idx, is_review = reviewed };
        return Hear<DownLoadOneGameAllRC>(Unpack(await Call("DownLoadOneGameAll", body: SysFun.JsonGo2Byte(wish))));
    }

    public Task<DownLoadOneGameAllRC> Play(GE_GetGameListOneRC row) => Download(row.g_info!.uid, row.g_info.idx, reviewed: true);

    public Task<GE_GetGameListRC> Ranking(int type = 0, int page = 1) =>
        Ask<GE_GetGameListRC>("GetGameList", "&v=28", new GE_GetGameListC { type = type, page = page }).Accepted();

    public Task<GetBrowseListRC> History() => Ask<GetBrowseListRC>("GetBrowseList").Accepted();

    /// <summary>
    /// The md5 value is taken over the uid and the stars, such as uid-of-other_5, so it has to be
    /// computed from the Uid in force at the call.
    /// </summary>
    public Task<SetStarRateRC> Rate(int id, int stars) =>
        Ask<SetStarRateRC>("SetStarRate", $"&g_id={id}&star={stars}&md5={CheatFun.GetMD5_16($"{Uid}_{stars}")}");

    public Task<GE_NormalRC> Register(string name, string password, string nickname) =>
        Ask<GE_NormalRC>("CreateAuthorInfo", $"&user_name={name}&pwd={password}",
            new GE_CreateAuthorInfoC { nick_name = nickname });

    /// <summary>As in the game, the device acts under the account's uid from then on.</summary>
    public async Task<GE_GetAuthorInfo4UserName> SignIn(string name, string password)
    {
        var reply = await Ask<GE_GetAuthorInfo4UserName>("GetAuthorInfo4UserName", $"&user_name={name}&pwd={password}");
        // A reply without a uid leaves the device under the one it had, so a failed sign-in does
        // not disturb later calls.
        Uid = reply.uid ?? Uid;
        return reply;
    }

    public Task<GE_GetAuthorInfo> Account() => Ask<GE_GetAuthorInfo>("GetAuthorInfo");

    public async Task<string> UploadSave(string life) =>
        SysFun.Byte2String(await Send($"//Game_QMRB_HT?fun=UploadSD&uid={Uid}", new StringContent(life)));

    public async Task<string> DownloadSave() => SysFun.Byte2String(await Send($"//Game_QMRB_HT?fun=DownloadSD&uid={Uid}"));

    /// <summary>
    /// Stores the text before parsing it, so a reply that fails to parse can still be searched.
    /// </summary>
    private T Hear<T>(string json)
    {
        Heard.Add(json);
        return SysFun.getObFromJosn<T>(json)!;
    }
}
