using System.Net;

namespace Ostravine.Server;

/// <summary>
/// Passwords are a few digits, so each address gets only a few wrong ones a minute. Counting by address, and not by
/// account, keeps a guesser from locking the owner out. Only writes use it, and those take turns.
/// </summary>
internal sealed class GuessLimit(TimeProvider clock)
{
    private const int MissesPerMinute = 10;

    private readonly Dictionary<IPAddress, int> misses = [];
    private long minute;

    /// <summary>Whether the caller gave the password; null is one that does not exist. Refuses a caller out of tries.</summary>
    public bool Passes(Request request, string? password)
    {
        var attempt = request.Text("pwd");
        var now = clock.GetUtcNow().ToUnixTimeSeconds() / 60;
        if (now != minute)
            misses.Clear();
        minute = now;

        if (misses.GetValueOrDefault(request.Address) >= MissesPerMinute)
            throw new Refusal("密码错误次数太多，请一分钟后再试");
        if (password is not null && Vault.Same(password, attempt))
            return true;
        SysFun.AddDicIntNum(misses, request.Address, 1);
        return false;
    }
}
