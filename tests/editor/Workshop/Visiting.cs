namespace Ostravine.Editor.Tests;

/// <summary>What players and authors do in the workshop, by taps and typing.</summary>
internal static class Visiting
{
    public const string NoConnection = "连接服务器失败，请检查是否连接网络";
    public const string VersionsDiffer = "服务器和本地的版本不同，请及时上传";

    /// <summary>A device whose player is past the hints of a first visit.</summary>
    public static GameSetup Regular => new() { Preferences = { ["go_in"] = 1, ["FirstGame"] = 1, ["UnBeginnTutorial"] = 1 } };

    public static Game AtWorkshop(GameSetup? setup = null) => Game.AtTitle(setup ?? Regular).EnterWorkshop();

    extension(Game game)
    {
        public Game EnterWorkshop()
        {
            game.Go("玩家工坊");
            return game;
        }

        /// <summary>Taps one thing after another, each time letting the server answer and the next window settle.</summary>
        public void Go(params string[] texts)
        {
            foreach (string text in texts)
            {
                game.Answer(text);
                game.Wait(0.1);
            }
        }

        public void TapBackground()
        {
            game.TapAt(0, App.Screen.Area.Top - 10);
            game.Wait(0.1);
        }

        public void CreateGame() => game.Go("创建游戏", "新建游戏");

        public void OpenDraft(string title = "未命名的游戏") => game.Go("我的游戏", title, "编辑中");

        public void Describe(string title, string summary)
        {
            var page = game.Shown<EditGameStart>();
            game.Go("修改信息");
            game.Fill(page.m_oInputTitleN, title);
            game.Fill(page.m_oInputExplain, summary);
            game.Go("上传", "返回");
        }

        public void Upload() => game.Go("上传版本", "确定");

        public void Release() => game.Go("发布游戏", "正式版", "好的");

        /// <summary>Publishes a test version and reads its id and password off the dialog.</summary>
        public (string Id, string Password) OpenTest()
        {
            game.Go("发布游戏", "测试版");
            string[] told = game.LabelOf("游戏ID为").Text.Split(["游戏ID为", "，密码为"], StringSplitOptions.None);
            game.Go("确定");
            return (told[1], told[2]);
        }

        /// <summary>Fills the fields of the open pop-up from the top.</summary>
        public void FillForm(params string[] texts)
        {
            foreach (var (field, text) in game.Shown<CharacterWin>().Node.Children.OfType<TextField>().Zip(texts))
                game.Fill(field, text);
        }

        /// <summary>Makes a small edit, from the game page and back.</summary>
        public void AddProperty(string name)
        {
            game.Go("编辑游戏", "属性", "添加属性");
            game.FillForm(name);
            game.Go("新建属性", "返回");
            game.TapBackground();
        }

        /// <summary>Goes from the game page into a life.</summary>
        public void BeginLife()
        {
            game.Go("开始游戏");
            foreach (var talent in game.Shown<SelTianFu>().list_go.Take(3))
                game.Tap(talent);
            game.Go("下一步", "随机分配", "开始人生");
        }

        /// <summary>Presses on, a second at a time, until the feed tells something.</summary>
        public void LiveUntil(string text)
        {
            for (int press = 0; press < 10 && !game.Sees(text); press++)
            {
                game.Frame(1);
                game.Tap(GIM.G<BottomMenu>()!.m_oStartC);
            }
            game.WaitFor(text, seconds: 1);
        }

        public void LeaveLife()
        {
            game.Tap(GIM.G<BottomMenu>()!.m_oBack);
            game.Wait(0.1);
        }

        /// <summary>Whether a toast or dialog with this text has come since the log was last cleared.</summary>
        public bool WasTold(string text) => game.Logged.Contains(text);
    }

    public static bool HasProperty(string name) => Tables.Properties.getD4Name(name) is not null;
}
