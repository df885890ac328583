namespace Ostravine.Server;

/// <summary>One function of the protocol: how it answers, and the form in which the answer travels.</summary>
internal sealed record ServerFunction(ReplyForm Form, Func<Request, Task<object>> Answer);

/// <summary>Every function that the client calls. Each one that touches the database runs as one transaction.</summary>
internal sealed class FunctionTable(Database database, ServerOptions options, Announcements announcements)
{
    private readonly GuessLimit guesses = new(options.Clock);

    public ServerFunction? Find(string name) => name switch
    {
        "CheckVersion" => Answers(announcements.AnswerVersion),
        "CheckTZ" => Answers(announcements.AnswerNotice),

        "GetGameList" => Reads(Catalogue.Ranking),
        "GetBrowseList" => Reads(Catalogue.History),
        "DownLoadOneGameAll" => Writes(Catalogue.Download, ReplyForm.PackedRecord),
        "SetStarRate" => Writes(Catalogue.Rate),

        "GetCreateGameList" => Reads(Authoring.OwnGames),
        "NewGame" => Writes(Authoring.Create),
        "UpLoadG_Info" => Writes(Authoring.Describe),
        "UpLoadEditD" => Writes((request, store) => Authoring.Upload(request, store), ReplyForm.VersionNumber),
        "GetEditSD_List" => Reads(Authoring.Versions),
        "DownLoadEditD" => Reads(Authoring.DownloadVersion, ReplyForm.Package),

        "SubmitReview" => Writes((request, store) => Publishing.Submit(request, store, options.AutoApprove)),
        "GetTestGame" => Writes((request, store) => Publishing.JoinTest(request, store, guesses)),

        "CreateAuthorInfo" => Writes(Accounts.Register),
        "GetAuthorInfo4UserName" => Writes((request, store) => Accounts.SignIn(request, store, guesses)),
        "GetAuthorInfo" => Reads(Accounts.Show),

        "UploadSD" => Writes(Saves.Upload, ReplyForm.Text),
        "DownloadSD" => Reads(Saves.Download, ReplyForm.Save),
        _ => null,
    };

    private static ServerFunction Answers(Func<Request, object> answer) =>
        new(ReplyForm.Record, request => Task.FromResult(answer(request)));

    private ServerFunction Reads(Func<Request, Store, object> answer, ReplyForm? form = null) =>
        new(form ?? ReplyForm.Record, request => Task.FromResult(database.Read(store => answer(request, store))));

    private ServerFunction Writes(Func<Request, Store, object> answer, ReplyForm? form = null) =>
        new(form ?? ReplyForm.Record, request => database.WriteAsync(store => answer(request, store)));
}
