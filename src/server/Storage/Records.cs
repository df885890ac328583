namespace Ostravine.Server;

/// <summary>A player's row. The default value is a caller who has never written anything, and so owns nothing.</summary>
internal readonly record struct PlayerId(long Value);

/// <summary>An author account with its secrets in the clear; a class, so that printing it shows none of them.</summary>
internal sealed class Account(PlayerId player, string userName, string password, string nickname, string uid)
{
    public PlayerId Player => player;
    public string UserName => userName;
    public string Password => password;
    public string Nickname => nickname;
    public string Uid => uid;
}

/// <summary>The four rankings, numbered as the client asks for them.</summary>
internal enum Ranking
{
    AllTime = 0,
    Day = 1,
    Week = 2,
    Newest = 3,
}

/// <summary>The time of a transaction. Days turn at the server's local midnight, and weeks on Monday.</summary>
internal readonly record struct Moment(DateTimeOffset Local)
{
    public int Seconds => (int)Local.ToUnixTimeSeconds();

    public int Day => DateOnly.FromDateTime(Local.DateTime).DayNumber;

    // Day 0 of the calendar is a Monday.
    public int Week => Day / 7;
}
