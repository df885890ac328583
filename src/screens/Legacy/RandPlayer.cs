using System.Text;

namespace Ostravine.Screens;

/// <summary>A window on a rolled character and its starting presets. The game itself uses the talent and point screens.</summary>
public static partial class RandPlayer
{
    private const string RerollTag = "重新生成";
    private const string PresetsTag = "选择天赋";
    private const string WatchAdTag = "观看广告";
    private const string StartTag = "开始游戏";

    /// <summary>Where the second pair of a line begins, counted in blanks.</summary>
    private const int ColumnWidth = 30;

    public static CharacterWin? m_oWin;

    /// <summary>The content of the window.</summary>
    public static CharacterOne_D? m_oCOD;

    /// <summary>The character that is shown.</summary>
    public static MP_Data? m_oRandPD;

    /// <summary>The character that was last rolled here, as opposed to handed in.</summary>
    public static MP_Data? m_oInitRandPD;

    public static void ShowWin()
    {
        var setting = getSetting();
        setting.btn_direction = "d2u";
        m_oWin = CharacterManage.GI()?.ShowCharacterWin(getCOD(null), setting);
    }

    public static C_WinSetting getSetting() =>
        new() { UnClickBG = true, click_sv = true, fixBtnW = true, sp_wid = 192, sp_pos = new Vector2(245, 285) };

    /// <summary>The window's content for a character, or for a newly rolled one, with the chosen presets applied.</summary>
    public static CharacterOne_D getCOD(MP_Data? pd)
    {
        pd ??= m_oInitRandPD = SaveData.getRandPD();
        AddTF2PD(pd);
        m_oRandPD = pd;

        m_oCOD = new CharacterOne_D
        {
            name = MultiLang.S("初始化主角"),
            tx_sp = pd.getTX4Age(),
            explain = UI_Fun.getUILabelString(Color.Black, $"{MultiLang.S("初始化主角文本")}\n\n{Profile(pd)}") + getTF_S(),
            col = Color.White,
            m_oGTH_CB = ShowDetailGHT_CB,
            m_oL_CB = WinL_CB,
        };
        List<string> tags = [RerollTag, PresetsTag, WatchAdTag, StartTag];
        if (Game_KV.GI().isRecordMode)
            tags.Remove(WatchAdTag);
        m_oCOD.AddMCA(tags.ConvertAll(tag => new MC_ActionTextD(MultiLang.S(tag), tag)), ActionCB);
        return m_oCOD;
    }

    /// <summary>The blanks that lead from the end of a text to the second column.</summary>
    public static string getAdds(string s)
    {
        s = s.Replace("\n", "");
        int blanks = ColumnWidth - StringSpaceLen(s);
        G_Fun.Print($"{s} {blanks}");
        return new string(' ', Math.Max(0, blanks));
    }

    /// <summary>About how many blanks are as wide as a text.</summary>
    public static int StringSpaceLen(string s) => s.Sum(letter => char.IsAscii(letter) ? 2 : 4);

    /// <summary>A button was pressed. Its questions are asked, but no answer changes the character.</summary>
    public static void ActionCB(MC_ActionTextD pressed, CharacterWin win)
    {
        switch (pressed.tag)
        {
            case RerollTag when !Game_KV.GI().isRecordMode:
                UIManage.GI()?.ShowConfirmWin(MultiLang.S("确定重新生成"), null);
                break;
            case WatchAdTag:
                UIManage.GI()?.ShowConfirmWin(
                    MultiLang.S("确定观看广告", Game_KV.GI().add_score),
                    () => ManageAds.GI()?.LoadAds(false, null, null, AdsPlacementE.激励视频));
                break;
            case PresetsTag:
                win.Node.Active = false;
                break;
            case StartTag:
                UIManage.GI()?.ShowConfirmWin(MultiLang.S("角色重生", getSelTF_Score()), null);
                break;
        }
    }

    /// <summary>The window's text was tapped; a link there opens its help.</summary>
    public static void WinL_CB(Label l)
    {
        if (l.LinkUnderPointer is { Length: > 0 } link)
            BottomMenu.ClickExplain(link);
    }

    public static void FlushWin() { }

    public static void ShowDetailGHT_CB(MC_ActionTextD pressed, CharacterWin win, Widget l) { }

    /// <summary>Name and sex, then after an empty line the innate values, two pairs to a line.</summary>
    private static string Profile(MP_Data pd)
    {
        List<string> pairs =
        [
            $"{MultiLang.S("姓名")}:{pd.getN()}",
            $"{MultiLang.S("性别")}:{MultiLang.S(pd.GetIsMale() ? "男" : "女")}",
            .. Tables.Properties.getBaseDic().Keys.Select(name => $"{Markup.Escape(name)}:{G_Fun.NumToString(pd.getDicNum(name))}"),
        ];
        bool isEnglish = MultiLang.GI().getE() == LanguageE.英语;
        var text = new StringBuilder(pairs[0]);
        for (int i = 1; i < pairs.Count; i++)
            text.Append(i == 2 ? "\n" : "").Append(i % 2 == 0 || isEnglish ? "\n" : getAdds(pairs[i - 1])).Append(pairs[i]);
        return text.ToString();
    }
}
