namespace Ostravine.Simulation;

/// <summary>Loads the simulation's data: the tables that all games share, and those of the active game.</summary>
public class Manage
{
    /// <summary>Where the assets and the saves are.</summary>
    public static readonly ManageSave m_sSa = new();

    private static Manage? m_sManage;
    private bool isInitEnd;

    /// <summary>A game's tables have been loaded and a fresh life begun: rows kept from before are stale.</summary>
    public static event Action? ContentReloaded;

    public static Manage GI() => m_sManage ??= new();

    public static Random getRand() => SysFun.getRand();

    /// <summary>A uniform draw; <paramref name="max"/> is excluded.</summary>
    public static int Next(int min, int max) => getRand().Next(min, max);

    public static float Next(float min, float max) => SysFun.Next(min, max);

    /// <summary>Loads the tables that all games share.</summary>
    public void init()
    {
        Tables.Jobs.Init();
        Tables.Practice.Init();
        GIC.G<EventCondiG>().Init();
        TouXiangD.GI().Init();
        MultiLang.GI().init();
        initOver();
        isInitEnd = true;
    }

    /// <summary>Links the jobs to their actions, once both tables are loaded.</summary>
    public void initOver() => Tables.Jobs.initOver();

    public bool getIsInitEnd() => isInitEnd;

    /// <summary>Rebuilds the active package's tables and starts a fresh life.</summary>
    public static void ReLoadEventD()
    {
        Tables.Realms.Init();
        Tables.Properties.Init();
        Tables.Talents.Init();
        Tables.Events.Init();
        EditData.FlushTag();
        Tables.Talents.InitOver();
        Tables.Events.InitOver();
        GIC.G<ClientFun>().InitOver();
        Tables.Package.InitOver();
        new SaveData().InitSD(null);
        EditData.FlushTag();
        ContentReloaded?.Invoke();
    }
}
