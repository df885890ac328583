using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Ostravine.Server;

/// <summary>Hands each HTTP request to the function that it names, and turns every failure into a refusal.</summary>
internal sealed class Router(FunctionTable functions, ServerOptions options) : IHttpApplication<HttpContext>
{
    private readonly string gameName = Game_KV.GI().game_name;
    private readonly BodyBudget bodies = new(options.BodyBudget);

    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        var context = new DefaultHttpContext(contextFeatures);
        options.Arriving?.Invoke(context);
        return context;
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    // The status is always 200: the client shows the tips of a refusal only when the request itself succeeded.
    public async Task ProcessRequestAsync(HttpContext context)
    {
        var reply = await AnswerAsync(context.Request);
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    private async Task<Reply> AnswerAsync(HttpRequest http)
    {
        var name = http.Query["fun"].ToString();
        var function = functions.Find(name);
        // Some calls put two slashes before the game's name.
        if (function is null || http.Path.Value?.TrimStart('/') != gameName)
            return (function?.Form ?? ReplyForm.Record).Refuse("服务器不支持这个请求");

        try
        {
            using var request = await Request.ReadAsync(http, bodies, options.Clock);
            try
            {
                return function.Form.Encode(await function.Answer(request));
            }
            finally
            {
                Memory.AfterLarge(request.Body.Length + request.Sent);
            }
        }
        catch (Refusal refusal)
        {
            return function.Form.Refuse(refusal.Message);
        }
        catch (Exception error)
        {
            options.Log($"{name} failed: {error}");
            return function.Form.Refuse("服务器出了点问题，请稍后再试");
        }
    }
}
