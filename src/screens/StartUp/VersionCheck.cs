namespace Ostravine.Screens;

/// <summary>The part of <see cref="Load_KV"/> that needs the game's content.</summary>
public static class VersionCheck
{
    extension(Load_KV)
    {
        /// <summary>The URL of the version check. Makes the built-in game active, since it carries that game's hash.</summary>
        public static string getURL(string now_v, string? md5 = null)
        {
            Load_KV.kv_now_v = now_v;
            string language = MultiLang.GI().m_oE == 0 ? "cn" : "en";
            var packages = Tables.Package;
            packages.SetD4Idx(UpdateEventG.BuiltInIndex);

            var settings = Game_KV.GI();
            return $"http://{settings.m_sURL}:{settings.port}//{settings.game_name}?now_v={now_v}&fun=CheckVersion&device=android"
                + $"&uid={SysFun.getNimboUID()}&language={language}&channel={settings.qudao}"
                + $"&txt_md5={UpdateEventG.getMD5(packages.getD()!)}";
        }
    }
}
