namespace Ostravine.Server;

/// <summary>One function of the protocol: how it answers, and the form in which the answer travels.</summary>
internal sealed record ServerFunction(ReplyForm Form, Func<Request, Task<object>> Answer);

/// <summary>
/// Every function that the client calls. Each one that touches the database runs as one transaction. Sign-ins, downloads
/// and joining a test write a few bytes of bookkeeping, and go on when the disk is nearly full.
/// </summary>
internal sealed class FunctionTable(Database database, ServerOptions options, Announcements announcements)
{
    private readonly GuessLimit guesses = new(options.Clock);
    private readonly DailyWrites daily = new(options.Clock, options.DailyWriteBytes);
    private readonly BodyBudget packing = new(PackingFactor * Request.MaxBodyBytes);

    /// <summary>Reading, packing and compressing a stored package for the wire holds about this many times its size at once.</summary>
    private const long PackingFactor = 18;

    public ServerFunction? Find(string name) => name switch
    {
        "CheckVersion" => Answers(announcements.AnswerVersion),
        "CheckTZ" => Answers(announcements.AnswerNotice),

        "GetGameList" => Reads(Catalogue.Ranking),
        "GetBrowseList" => Reads(Catalogue.History),
        "DownLoadOneGameAll" => Packs(Catalogue.DownloadSize, Writes(Catalogue.Download, ReplyForm.PackedRecord)),
        "SetStarRate" => Stores(Catalogue.Rate),

        "GetCreateGameList" => Reads(Authoring.OwnGames),
        "NewGame" => Stores(Authoring.Create),
        "UpLoadG_Info" => Stores(Authoring.Describe),
        "UpLoadEditD" => Stores((request, store) => Authoring.Upload(request, store), ReplyForm.VersionNumber),
        "GetEditSD_List" => Reads(Authoring.Versions),
        "DownLoadEditD" => Packs(Authoring.VersionSize, Reads(Authoring.DownloadVersion, ReplyForm.Package)),

        "SubmitReview" => Stores((request, store) => Publishing.Submit(request, store, options.AutoApprove)),
        "GetTestGame" => Writes((request, store) => Publishing.JoinTest(request, store, guesses)),

        "CreateAuthorInfo" => Stores(Accounts.Register),
        "GetAuthorInfo4UserName" => Writes((request, store) => Accounts.SignIn(request, store, guesses)),
        "GetAuthorInfo" => Reads(Accounts.Show),

        "UploadSD" => Stores(Saves.Upload, ReplyForm.Text),
        "DownloadSD" => Reads(Saves.Download, ReplyForm.Save),
        _ => null,
    };

    private static ServerFunction Answers(Func<Request, object> answer) =>
        new(ReplyForm.Record, request => Task.FromResult(answer(request)));

    private ServerFunction Reads(Func<Request, Store, object> answer, ReplyForm? form = null) =>
        new(form ?? ReplyForm.Record, request => Task.FromResult(database.Read(store => answer(request, store))));

    private ServerFunction Writes(Func<Request, Store, object> answer, ReplyForm? form = null) =>
        new(form ?? ReplyForm.Record, request => database.WriteAsync(store => answer(request, store)));

    /// <summary>
    /// A call that sends a stored package waits until the packing of the packages in flight leaves room for its own: one of
    /// the largest at a time, or dozens of usual ones.
    /// </summary>
    private ServerFunction Packs(Func<Request, Store, long> size, ServerFunction call) => call with
    {
        Answer = async request =>
        {
            var bytes = database.Read(store => size(request, store));
            request.Keep(await packing.TakeOrRefuseAsync(PackingFactor * bytes, options.Clock, request.Aborted), bytes);
            return await call.Answer(request);
        },
    };

    /// <summary>A write that keeps what a player made. It is the one that a full disk and a day's bound refuse.</summary>
    private ServerFunction Stores(Func<Request, Store, object> answer, ReplyForm? form = null) =>
        new(form ?? ReplyForm.Record, async request =>
        {
            var answered = await database.WriteAsync(store =>
            {
                daily.Check(request);
                KeepFloor(request);
                return answer(request, store);
            });
            daily.Count(request);
            return answered;
        });

    // The write-ahead log holds a copy of every page it changes until they are moved into the database.
    private void KeepFloor(Request request)
    {
        if (options.FreeBytes(options.DataDirectory) - 2L * request.Body.Length < options.MinFreeBytes)
            throw new Refusal("服务器的存储空间不足，暂时不能保存，请稍后再试");
    }
}
