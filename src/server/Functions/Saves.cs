using Newtonsoft.Json.Linq;

namespace Ostravine.Server;

/// <summary>The one life that each player may keep on the server.</summary>
internal static class Saves
{
    public static string Upload(Request request, Store store)
    {
        if (Json.TryRead<JToken>(request.Body) is not JObject)
            throw new Refusal("上传的不是有效的存档");

        store.PutSave(store.Enrol(request.Uid), SysFun.Byte2String(request.Body));
        return "Suc";
    }

    public static string Download(Request request, Store store) => store.FindSave(store.FindPlayer(request.Uid)) ?? "";
}
