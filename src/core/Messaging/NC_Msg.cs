/*
 * Names the messages by which NC keys its lists of observers: Post calls the observers registered
 * under the same id. NC also uses the ids to choose what it logs, leaving some out and adding the
 * data for InitGameMsg.
 */
namespace Ostravine.Core;

/// <summary>The message ids of the notification center. The game itself posts only <see cref="DelayCB"/>.</summary>
public enum NC_Msg
{
    /// <summary>
    /// Values count up from 0 in this order, so NullEnum is 0 and the default, and ApplicationQuit
    /// is 1. An id inserted in the middle shifts the number of each later one; one added at the end
    /// shifts none.
    /// </summary>
    NullEnum, ApplicationQuit, allRoleInitOver, BR_Dead4View, BattleStart, BattleEnd, BattleEnd4TimeOver, BattleEndOver,
    BattleForcedEnd, BattleReload, BattleShowPlayerAction, Click_BtnTaskSelOne, Click_Time, Click_BattleSV, Click_TimeStart,
    Click_SelRoleTask, Click_SelRoleTaskOK, Click_SelRoleTaskSell, Click_SelRoleTask4PaMenu, Click_CalendarLabel,
    /// <summary>
    /// DelayCB must carry a PostMsg as its data: ManageMsg casts it, and another type throws, which
    /// ends the post.
    /// </summary>
    Click_CalendarOneKey, Click_BtnPASelCategory, Click_PlayerLabel, DayEnd, DelayCB, Del_LabelCenter, DoubleClickPlotEvent,
    startDayBattle, endDayBattle, Event_ManageStartOver, Flush_PersonLayer, FlushPlayerBag4One, FlushPlayer4CompleteAllAction,
    FlushPlayer4TimeAction, Goto_BottomMenu, GameSaveEnd, InitGameMsg, monthEnd, MB_OneAtkLCreate, MB_OneAtkLShowEnd,
    MainSV_Event, MainMenu_Event, onEnterPage, onEnterTaskPage, onLeftPage, WorldTimeEnd, StartOneBattle, StartOneBattleRec,
    StartOneBattleRec4Save, SpringPanelBegin, SpringPanelFinish, ShowPlotEvent, UISetPositon, PlotShowEnd, PlotBtnClick,
    PlotBtnShowEnd, PlotPanelOnPress, PersonInfoFlush4OneLabel, PersonInfoShow4Table, removePsTable, runHeroUIFlush,
    runBattleActionFlush, roleActionStart, roleActionEnd, onUpdateRank, SetGamePause, SetGameStart, Show_LabelCenter,
    Show_PersonInfoWin, Show_PersonWGInfoWin, ShowNowTime4Calendar, Tutorial_Run4Tag, Tutorial_OneStartEnd, Tutorial_OneClick,
    Tutorial_OneClick_BG, Tutorial_OnePlotShowEnd, Tutorial_OneEventEnd, Win_RankTableReset, Win_RankTableClose, weekEnd,
    Ads_Show, Ads_End,
}
