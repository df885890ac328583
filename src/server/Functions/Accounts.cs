namespace Ostravine.Server;

/// <summary>Author accounts: a name and a password with which other devices obtain the uid that registered them.</summary>
internal static class Accounts
{
    private const int MaxDevices = 5;

    // The limits of the client's input fields: anything else could be registered but never typed again.
    private const int MaxDigits = 15;
    private const int MaxNicknameLength = 7;

    public static GE_NormalRC Register(Request request, Store store)
    {
        var (userName, password) = (request.Text("user_name"), request.Text("pwd"));
        var nickname = request.Record<GE_CreateAuthorInfoC>().nick_name?.Trim();
        if (!IsDigits(userName) || !IsDigits(password))
            throw new Refusal($"账号和密码须为1到{MaxDigits}位数字");
        if (string.IsNullOrEmpty(nickname) || !Captions.IsWithin(nickname, MaxNicknameLength))
            throw new Refusal($"昵称须为1到{MaxNicknameLength}个字");
        if (!Captions.IsPlain(nickname))
            throw new Refusal(Captions.Hidden("昵称"));

        var player = store.Enrol(request.Uid);
        if (store.AccountOf(player) is not null)
            throw new Refusal("你已经注册过账号了");
        if (store.FindAccount(userName) is not null)
            throw new Refusal("该账号已被注册");

        store.AddAccount(new Account(player, userName, password, nickname, request.Uid));
        store.AddDevice(player, player);
        return new GE_NormalRC { isSuc = true };
    }

    public static GE_GetAuthorInfo4UserName SignIn(Request request, Store store, GuessLimit guesses)
    {
        var account = store.FindAccount(request.Text("user_name"));
        if (!guesses.Passes(request, account is null ? null : Guarded(account, request, store)) || account is null)
            throw new Refusal("账号或密码错误");

        store.AddDevice(account.Player, store.Enrol(request.Uid));
        if (store.CountDevices(account.Player) > MaxDevices)
            throw new Refusal($"一个账号最多只能登录{MaxDevices}个设备");

        return new GE_GetAuthorInfo4UserName { isSuc = true, uid = account.Uid };
    }

    public static GE_GetAuthorInfo Show(Request request, Store store)
    {
        var account = store.AccountOf(store.FindPlayer(request.Uid)) ?? throw new Refusal("你还没有注册账号");

        // list_uid stays empty: the uid of another device is that device's credential.
        var info = new GE_AuthorInfo
        {
            user_name = account.UserName,
            pwd = account.Password,
            nick_name = account.Nickname,
            uid = account.Uid,
        };
        return new GE_GetAuthorInfo { isSuc = true, info = info };
    }

    // The devices that have signed in before: one still signed in calls with the account's uid, one signed out with its own.
    private static Guarded Guarded(Account account, Request request, Store store) => new(
        $"account {account.Player.Value}",
        account.Password,
        store.FindPlayer(request.Uid) is var caller && store.IsDevice(account.Player, caller) ? caller : null,
        "这个账号的密码错误次数太多，请在登录过它的设备上登录，或{0}分钟后再试");

    private static bool IsDigits(string text) => text.Length <= MaxDigits && text.All(char.IsAsciiDigit);
}
