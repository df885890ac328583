namespace Ostravine.Editor.Tests;

/// <summary>Opens the editors on a small game, as the workshop's game page does, and works them as an author would.</summary>
internal static class Authoring
{
    private const string Index = "7_0";

    public static readonly UpdateEventD SmallGame = new()
    {
        prop_s = """
            {"data": {
              "1": {"name": "体魄", "type": "先天", "is_rand": true}, "2": {"name": "悟性", "type": "先天", "is_rand": true},
              "3": {"name": "寿命", "type": "等阶", "add": ["境界"], "isSystem": true},
              "4": {"name": "境界", "type": "等阶", "isSystem": true}, "5": {"name": "修为", "type": "等阶", "isSystem": true},
              "6": {"name": "灵石", "type": "后天"}}}
            """,
        exp_s = """
            {"data": {
              "0": {"id": "0", "jj_s": "无", "add_sm": 60}, "1": {"id": "1", "jj_s": "炼气", "idx": 1, "exp": 100, "add_sm": 100}}}
            """,
        buff_s = """
            {"data": {
              "1": {"id": "1", "name": "结实", "explain": "体魄+2", "add_name": "体魄", "add_v": 2, "lv": 1},
              "2": {"id": "2", "name": "寻常", "explain": "没有长处"}}}
            """,
        event_s = """
            {"name_data": {
              "出生": {"name": "出生", "explain": "你出生了。", "appear_condi_s": "年=0", "is_fix_year": true, "create_time": 3},
              "砍柴": {"name": "砍柴", "explain": "你上山砍柴。", "appear_condi_s": "年=3&体魄>=5", "is_fix_year": true,
                "fix_k": ["体魄~灵石"], "fix_v": ["1~悟性*2"], "cd": 360, "create_time": 9},
              "岔路": {"name": "岔路", "explain": "前面有两条路。", "appear_condi_s": "年=3", "is_fix_year": true,
                "action": ["向左", "向右"], "fix_k": ["山顶~灵石", "谷底"], "fix_v": ["1~5", "1"]},
              "攀崖": {"name": "攀崖", "explain": "你试着攀上去。", "rand_k": ["体魄"], "rand_v": ["3"],
                "fix_k": ["山顶~谷底"], "fix_v": ["1~1"], "f_r_type": ["0~1"]},
              "山顶": {"name": "山顶", "explain": "你到了山顶。"},
              "谷底": {"name": "谷底", "explain": "你落到了谷底。", "fix_k": ["攀崖"], "fix_v": ["1"]}}}
            """,
        e_sd_s = """{"list_kv": [{"k": "体魄"}, {"k": "悟性"}, {"k": "年"}], "isInit": true}""",
    };

    /// <summary>The game at its title screen, with an author's package active.</summary>
    public static Game Start(UpdateEventD? package = null)
    {
        var game = Game.AtTitle();
        Tables.Package.SetD4Idx(Index, (package ?? SmallGame).ShallowCopy<UpdateEventD>());
        return game;
    }

    /// <summary>Drops the live tables and loads the game from its package file.</summary>
    public static void ReloadFromFile() => Tables.Package.SetD4Idx(Index, SmallGame.ShallowCopy<UpdateEventD>());

    public static EventOneD Stored(string name) => Tables.Events.getDic()[name];

    public static string Json(object? record) => SysFun.getObToJosn(record);

    /// <summary>Makes every write of the package file fail, or work again.</summary>
    public static void BlockWrites(bool blocked = true)
    {
        var readOnly = ((HeadlessHost)App.Host).ReadOnlyFolders;
        string folder = Path.GetDirectoryName(Path.GetFullPath(Tables.Package.save_path))!;
        if (blocked)
            readOnly.Add(folder);
        else
            readOnly.Remove(folder);
    }

    extension(Game game)
    {
        public EditTF_Pro_JJ_List OpenList(EditTF_Pro_JJ_ListE kind) =>
            game.OpenWindow<EditTF_Pro_JJ_List>(EditTF_Pro_JJ_List.Template(), list => list.SetD(kind));

        public EditE_Filter OpenBrowser() => game.OpenWindow<EditE_Filter>(EditE_Filter.Template(), _ => { });

        public EditEvent OpenEvent(string name) =>
            game.OpenWindow<EditEvent>(EditEvent.Template(), editor => editor.SetD(Stored(name), editor.getFrom()));

        /// <summary>The editor that is shown, of those that lie over each other.</summary>
        public T Shown<T>()
        {
            game.Frame();
            return Assert.Single(game.All<T>());
        }

        /// <summary>Taps a button that asks a question, and answers it.</summary>
        public void Confirm(string button, string answer = "确定")
        {
            game.Tap(button);
            game.Wait(0.1);
            game.Tap(answer);
            game.Wait(0.1);
        }

        /// <summary>Waits for a dialog's text and closes the dialog.</summary>
        public void Acknowledge(string text)
        {
            game.WaitFor(text);
            game.Tap("确定");
        }

        /// <summary>The texts of the sub-rows under a title: key, judge and value.</summary>
        public IEnumerable<string> SubRows(string title) =>
            game.Row(title).list_e.Select(subRow => $"{subRow.getK()} {subRow.getPD()} {subRow.getV()}".Replace("  ", " "));

        public IEnumerable<string> ListRows() => game.All<ListRow>().Select(row => row.Text);

        private T OpenWindow<T>(Node template, Action<T> fill) where T : TopWinBase
        {
            var window = template.Require<T>();
            window.setFrom(game.Shown<StartMenu>().Node);
            UpMenu.CloneOne(template, MenuManage.GI()!.Node);
            fill(window);
            game.Wait(0.1);
            return window;
        }
    }
}
