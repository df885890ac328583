namespace Ostravine.Server;

/// <summary>The one life that each player may keep on the server.</summary>
internal static class Saves
{
    public static string Upload(Request request, Store store)
    {
        // Checked and stored as the bytes that came: a copy as text would hold the save three times over.
        var life = request.Body;
        if (!System.Text.Unicode.Utf8.IsValid(life) || !Json.IsObject(life.AsSpan()))
            throw new Refusal("上传的不是有效的存档");

        store.PutSave(store.Enrol(request.Uid), life);
        return "Suc";
    }

    public static string Download(Request request, Store store) => store.FindSave(store.FindPlayer(request.Uid)) ?? "";
}
