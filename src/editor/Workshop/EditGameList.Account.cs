namespace Ostravine.Editor;

// The author account, with which one author works on several devices.
public sealed partial class EditGameList
{
    private const string UidKey = "NimboUID";
    private const float FieldStep = 60;
    private const float AccountTextWidth = 300;

    /// <summary>The author panel, which holds all account controls.</summary>
    public required Node m_oZuoZheP { get; init; }

    /// <summary>The account controls of a player who is not logged in.</summary>
    public required Node m_oLoginP { get; init; }

    public required BtnC m_oLogin { get; init; }

    /// <summary>The button that registers an account.</summary>
    public required BtnC m_oSignIn { get; init; }

    public required BtnC m_oSignOut { get; init; }
    public required BtnC m_oGetMyPwd { get; init; }

    /// <summary>The account controls of which only one shows at a time.</summary>
    public List<Node> list_login { get; } = [];

    // The device that registered an account has the account's uid for its own.
    private static bool IsLoggedIn => GetUid() != "" && GetUid() != App.DeviceId;

    /// <summary>The uid of the account that is logged in; empty for none.</summary>
    public static string GetUid() => App.Preferences.GetString(UidKey);

    public static void SetUid(string s)
    {
        SysFun.M_NimboUID = s;
        App.Preferences.SetString(UidKey, s);
    }

    public static void SetInputS(string s, TextField inp) => inp.Text = inp.Hint = s;

    public void SetLoginType(Node g) => list_login.ForEach(controls => controls.Active = controls == g);

    public void Login() => ShowAccountForm(
        "作者登录",
        "这里填写账号名和密码登录，可用不同设备继续编辑以前的游戏。\n\n不过最多只能登录5个设备，需要重置请联系群主。",
        "登录",
        "你确定要登录吗？登录后将使用新的登录信息制作游戏，重进创建游戏界面就会刷新了。",
        (form, credentials) => ServerCall.Send<GE_GetAuthorInfo4UserName>("GetAuthorInfo4UserName", account =>
        {
            CloseIfOpen(form);
            SetUid(account.uid ?? "");
            Remove();
            Toast.Show("登录成功");
        }, credentials));

    /// <summary>Registers an account, which does not log in.</summary>
    public void SignIn()
    {
        var nickname = new TextField { Limit = 7 };
        nickname.TellsWhenCut();
        var win = ShowAccountForm(
            "作者注册",
            "这里可填写你的昵称，账号名和密码。目前注册后无法修改此信息（要修改请联系群主，账号最好填写自己的QQ）。\n\n"
            + "其他设备可以用此账号密码登录，登录后可继续编辑以前的游戏。",
            "注册",
            "你确定要用这些信息注册吗？注册后暂时无法修改。",
            (form, credentials) => ServerCall.Send<GE_NormalRC>("CreateAuthorInfo", _ =>
            {
                CloseIfOpen(form);
                Toast.Show("注册成功");
                MyCreate();
            }, credentials, new GE_CreateAuthorInfoC { nick_name = nickname.Text }));
        SetInputS("昵称", AddField(win, nickname, row: 2));
    }

    public void SignOut() => Dialogs.Ask("你确定要登出吗？登出后将使用原来的设备信息，重进创建游戏界面就会刷新了。", () =>
    {
        SetUid("");
        Toast.Show("登出成功");
        Remove();
    });

    public void GetMyPwd() => ServerCall.Send<GE_GetAuthorInfo>("GetAuthorInfo", reply =>
    {
        Log.Conceal(reply.info?.pwd);
        var text = Dialogs.ShowSecret($"你的账号为{reply.info?.user_name}\n\n密码为{reply.info?.pwd}\n\n昵称为{reply.info?.nick_name}");
        (text.FontSize, text.Y) = (40, 175);
    });

    private static void RestoreAccount()
    {
        if (GetUid() != "")
            SysFun.M_NimboUID = GetUid();
        Log.Info($"{UidKey} {(GetUid() == "" ? "" : Passwords.Hidden)}");
    }

    /// <param name="send">Gets the form and its account and password as query pairs, once the player has confirmed.</param>
    private static CharacterWin ShowAccountForm(
        string title, string text, string button, string question, Action<CharacterWin, string> send)
    {
        TextField password = null!;
        var win = Dialogs.PopUp(title, text, [Dialogs.Choice(button, -285)], (_, form) => Dialogs.Ask(question, () =>
            send(form, ServerCall.Pair("user_name", form.m_oInput.Text) + ServerCall.Pair("pwd", password.Text))));
        (win.m_oBG.Height, win.m_oNameLabel.Y, win.m_oLabel.Y) = (760, 340, 275);
        (win.m_oInput.Width, win.m_oInput.WholeNumbers, win.m_oInput.Limit) = (340, true, 15);
        win.m_oInput.Inset = win.m_oInput.Inset with { X = (win.m_oInput.Width - AccountTextWidth) / 2 };
        ShowFirstField(win, "账号");
        password = AddPasswordField(win);
        return win;
    }

    private static void ShowFirstField(CharacterWin win, string hint)
    {
        win.m_oInput.Active = true;
        SetInputS(hint, win.m_oInput);
        win.m_oInput.Focus();
    }

    /// <summary>Adds a masked field with the rules of the first one.</summary>
    private static TextField AddPasswordField(CharacterWin win)
    {
        var field = new TextField("密码") { Password = true, WholeNumbers = win.m_oInput.WholeNumbers, Limit = win.m_oInput.Limit };
        return AddField(win, field, row: 1);
    }

    /// <summary>Adds a field at the end of a form. Enter in the last field presses the form's button.</summary>
    private static TextField AddField(CharacterWin win, TextField field, int row)
    {
        win.Node.Children.OfType<TextField>().Last().Submitted = null;
        field.Submitted = () => win.ClickAction(0, isSkip: false);
        (field.Width, field.Align, field.Inset) = (win.m_oInput.Width, win.m_oInput.Align, win.m_oInput.Inset);
        return win.Node.AddChild(field.At(0, win.m_oInput.Y - row * FieldStep));
    }

    private static void CloseIfOpen(CharacterWin win)
    {
        if (win.IsAlive)
            win.startRemove();
    }

    private void ShowAccountControls(bool isRegistered)
    {
        if (!IsLoggedIn)
            m_oGetMyPwd.Node.Active = isRegistered;
        SetLoginType(IsLoggedIn ? m_oSignOut.Node : m_oLoginP);
    }
}
