using System.Net;
using System.Net.Mail;
using System.Text;
using System.Text.RegularExpressions;

namespace Ostravine.Core;

public sealed partial class SysFun
{
    private static string? nimboUid;

    /// <summary>The uid of the signed-in author, if there is one. Like the device's, it never reaches the log.</summary>
    public static string? M_NimboUID
    {
        get => nimboUid;
        set
        {
            Log.Conceal(value);
            nimboUid = value;
        }
    }

    /// <summary>The player's identifier: the signed-in author's uid, else the device's.</summary>
    public static string getNimboUID() => string.IsNullOrEmpty(M_NimboUID) ? App.DeviceId : M_NimboUID;

    public static string? GetM_NimboUID() => M_NimboUID;

    public static void SetM_NimboUID(string? s) => M_NimboUID = s;

    /// <summary>Starts a request as a task of <paramref name="owner"/>, which must stay alive for a callback to run.</summary>
    public static void GetURL_Data(string url, NetWorkGo n_go, Component owner) => owner.RunTask(GetUrl(url, n_go));

    /// <summary>The task of one request. An error status is a reply like any other.</summary>
    public static IEnumerable<Wait> GetUrl(string url, NetWorkGo n_go)
    {
        Log.Info(Passwords.Mask(url));
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            Fail(n_go, "The address is not a valid URL.");
            yield break;
        }

        byte[] body = n_go.type == "POST" ? String2Byte(n_go.post_s ?? "") : [];
        var call = WebCall.SendJson(new HttpMethod(n_go.type), address, body, WebLimits.EngineRequestTimeout);
        yield return Wait.Until(() => call.IsDone);

        if (call.NetworkError is { } error)
        {
            Fail(n_go, error);
            yield break;
        }
        n_go.download_b = call.Body;
        n_go.end_cb?.Invoke();
    }

    /// <summary>The query pairs of a URL, or null when it has none. A repeated name is an error.</summary>
    public static Dictionary<string, string>? ParseUrl(string url, out string baseUrl)
    {
        ArgumentNullException.ThrowIfNull(url);
        var halves = url.Split('?', 2);
        baseUrl = halves[0];
        return halves is [_, var query] && QueryPair().Matches(query) is { Count: > 0 } pairs
            ? pairs.ToDictionary(pair => pair.Groups[2].Value, pair => pair.Groups[3].Value)
            : null;
    }

    public static string GetHostName() => Dns.GetHostName();

    /// <summary>Whether this machine is the development workstation.</summary>
    public static bool isHost() => GetHostName() == S_KV.GI().LocalN;

    /// <summary>The development server's address on that workstation, the public server's elsewhere.</summary>
    public static string GetIp() =>
        isHost() ? BuildSettings.Current.Server.DevelopmentAddress : BuildSettings.Current.Server.Address;

    /// <summary>Sends one HTML mail to all the addresses. A failure is logged and goes no further.</summary>
    public static void Email(List<string> emailAddressList, string Subject, string Body)
    {
        var mail = BuildSettings.Current.Mail;
        if (emailAddressList.Count == 0 || mail.Password.Length == 0)
            return;
        try
        {
            using var message = new MailMessage(mail.Account, string.Join(',', emailAddressList), Subject, Body)
            {
                SubjectEncoding = Encoding.UTF8,
                BodyEncoding = Encoding.UTF8,
                IsBodyHtml = true,
                Priority = MailPriority.High,
            };
            using var client = new SmtpClient(mail.Host, mail.Port) { EnableSsl = true };
            client.Credentials = new NetworkCredential(mail.Account, mail.Password);
            client.Send(message);
        }
        catch (Exception error)
        {
            Log.Warning("The mail was not sent: " + error.Message);
        }
    }

    private static void Fail(NetWorkGo request, string error)
    {
        Log.Warning(Passwords.Mask(error));
        request.error_cb?.Invoke();
    }

    [GeneratedRegex(@"(^|&)?(\w+)=([^&]+)(&|$)?")]
    private static partial Regex QueryPair();
}
