namespace Ostravine.CS_General;

/// <summary>The title page of a game.</summary>
public class GameEditDB_InfoOne
{
    /// <summary>The title.</summary>
    public string? game_n;

    public string? game_summary;
    public int now_version;

    /// <summary>The public id; 0 before the first submission.</summary>
    public int game_id;

    public int upload_t;
}
