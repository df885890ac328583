namespace Ostravine.Core;

// No server function carries these records.

/// <summary>A game with all its uploaded packages, oldest first.</summary>
public class GameEditDB_One
{
    public List<UpdateEventD> list_u_e = [];
    public GameEditDB_InfoOne info_d = new();

    /// <summary>The latest package; an error when there is none.</summary>
    public UpdateEventD getLastD() => list_u_e[^1];
}

/// <summary>A version check as a request body.</summary>
public class CheckVesionPost
{
    public string? uid;
    public string? save_path;
}

/// <summary>The report of a battle.</summary>
public class PostCB_Data
{
    public List<CharacterBattleData>? listCBD;
    public string? resultTo;
    public string? from_id;
    public string? d_type;
}

/// <summary>One fighter of a battle.</summary>
public class CharacterBattleData
{
    public bool isPlayerTeam;
    public string? name;
}

/// <summary>A sign-in as a request body.</summary>
public class QMRB_HT_CheckLogin
{
    public string? uid;
    public string? user_name;
    public string? user_pwd;
}

/// <summary>An upload together with its sign-in.</summary>
public class QMRB_HT_UploadEditD
{
    public QMRB_HT_CheckLogin? login_d;
    public byte[]? data;
}
