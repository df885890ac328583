/*
 * Checks the engine's services around the game: preferences, the device id, file storage, links,
 * the log and the fit of the window. The sandbox gives each test a data folder and records what is
 * logged and which links are opened. Calling App.Start again on the same host plays a restart,
 * since only what was written to that folder can carry over. The storage tests look at the folder
 * itself, because temporary files left beside the real ones are part of what they check.
 */
using System.Runtime.Versioning;

namespace Ostravine.Engine.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Preferences_and_the_device_id_survive_a_restart()
    {
        string id = App.DeviceId;
        App.Preferences.SetInt("count", 3);
        // The quotation mark and the Chinese name would be damaged if the file were written
        // without proper escaping and encoding.
        App.Preferences.SetString("名", "值\"");

        App.Start(sandbox.Host);

        Assert.Equal((3, "值\"", id), (App.Preferences.GetInt("count"), App.Preferences.GetString("名"), App.DeviceId));
        Assert.Matches("^[0-9a-f]{32}$", id);
    }

    /// <summary>
    /// The contents are a text cut short, an array in place of an object, and a number too large
    /// for an int. The last has a readable "a", which still counts as 0 because the file is
    /// rejected as a whole.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1, \"b")]
    [InlineData("[]")]
    [InlineData("{\"a\": 1, \"b\": 1e99}")]
    public void An_unreadable_preference_file_is_set_aside(string content)
    {
        string path = Path.Combine(sandbox.Host.DataPath, "preferences.json");
        File.WriteAllText(path, content);

        App.Start(sandbox.Host);

        Assert.Equal(0, App.Preferences.GetInt("a"));
        // The rejected text is kept word for word under a new name, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllText(path + ".unreadable"));
    }

    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_the_files_that_hold_the_uid_are_the_owners_alone(bool fromBefore)
    {
        // Reading and writing for the owner, and reading for everybody else.
        const UnixFileMode everyone = (UnixFileMode)0b110_100_100;
        string folder = Path.Combine(sandbox.Host.DataPath, "data");
        if (fromBefore)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "device-id"), new string('a', 32));
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"NimboUID": "author"}""");
            foreach (string file in Directory.GetFiles(folder))
                File.SetUnixFileMode(file, everyone);
        }

        App.Start(new HeadlessHost(dataPath: folder));
        // Setting a value writes the preferences anew. The test never writes device-id after the
        // start, so an older one must have been narrowed by the start itself.
        App.Preferences.SetString("NimboUID", "another author");

        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(folder, "device-id")));
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(folder, "preferences.json")));
        // The execute right is what lets the owner enter the folder. The mode is checked only for
        // a folder that the start has created.
        if (!fromBefore)
            Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void Threads_that_write_one_file_at_once_all_succeed_and_only_the_first_new_one_is_kept()
    {
        string path = Path.Combine(sandbox.Host.DataPath, "shared");
        // The lengths run from 1000 to 1063, so no two contents are equal although the letters
        // repeat after 26. A mixture of two writes would match none of them.
        string[] contents = [.. Enumerable.Range(0, 64).Select(n => new string((char)('a' + (n % 26)), 1000 + n))];

        Parallel.ForEach(contents, content => Storage.Write(path, content));
        Assert.Contains(File.ReadAllText(path), contents);

        File.Delete(path);
        bool[] wrote = new bool[contents.Length];
        Parallel.For(0, contents.Length, n => wrote[n] = Storage.WriteNew(path, contents[n]));
        // WriteNew returns true to the one thread whose content was kept, and the file must hold
        // exactly that content.
        Assert.Equal(contents[Array.IndexOf(wrote, true)], File.ReadAllText(path));
        Assert.Single(wrote, true);
        // The pattern would also find temporary files, so a single match means that the writes
        // cleaned up after themselves.
        Assert.Equal([path], Directory.GetFiles(sandbox.Host.DataPath, "shared*"));
    }

    [Fact]
    public void A_write_that_fails_leaves_nothing_beside_its_file()
    {
        // A folder in the file's place keeps it from being replaced, as a full disk or a file held open elsewhere would.
        string path = Path.Combine(sandbox.Host.DataPath, "taken");
        Directory.CreateDirectory(path);

        // Record.Exception gives null when nothing is thrown. Both ways of writing have to fail
        // with an error that Storage counts as a file error.
        Assert.True(Storage.IsFileError(Record.Exception(() => Storage.Write(path, "life"))!));
        Assert.True(Storage.IsFileError(Record.Exception(() => Storage.WriteNew(path, "id"))!));
        Assert.Equal([path], Directory.GetFileSystemEntries(sandbox.Host.DataPath, "taken*"));
    }

    [Fact]
    public void Only_the_new_contents_that_writes_left_in_the_folder_are_removed()
    {
        string[] written = ["preferences.json", "device-id", "*.data"];
        string folder = sandbox.Host.DataPath, inner = Directory.CreateDirectory(Path.Combine(folder, "server")).FullName;
        // An unfinished write has the file's name, a random name of eight and three characters,
        // and .tmp, as in device-id.abcdefgh.ijk.tmp. The files to keep each miss something: the
        // random part, a listed name, the ending or the right folder.
        string[] left = [.. ((string[])["preferences.json", "device-id", "没有文件.data"]).Select(name => Beside(folder, name))];
        // A player's or an author's own files, and what is not ours by its name or its place, stay.
        string[] kept =
        [
            Path.Combine(folder, "笔记.tmp"), Path.Combine(folder, "default.data.tmp"), Path.Combine(folder, "a.ABCDEFGH.IJK.tmp"),
            Path.Combine(folder, "a.abcdefgh.ijk.tmp.bak"), Beside(inner, "key"), Path.Combine(folder, "report.20240101.doc.tmp"),
        ];
        foreach (string file in left.Concat(kept))
            File.WriteAllText(file, "半");
        // A folder with a fitting name is not a file left by a write, so it has to stay.
        Directory.CreateDirectory(Beside(folder, "目录.data"));

        Storage.RemoveLeftWrites(folder, written);
        // A folder that does not exist must be passed over without an error.
        Storage.RemoveLeftWrites(Path.Combine(folder, "nothing"), written);

        Assert.All(left, file => Assert.False(File.Exists(file)));
        Assert.All(kept, file => Assert.True(File.Exists(file)));
        Assert.Single(Directory.GetDirectories(folder, "目录.data.*"));
        Assert.Contains(sandbox.Logged, line => line == $"Removed 3 unfinished writes from {folder}");

        // A folder that refuses changes keeps them, and says so once.
        string another = Beside(folder, "preferences.json");
        File.WriteAllText(another, "半");
        File.WriteAllText(Beside(folder, "device-id"), "半");
        sandbox.Host.ReadOnlyFolders.Add(folder);
        Storage.RemoveLeftWrites(folder, written);
        Assert.True(File.Exists(another));
        // Two files could not be removed, yet one line reports it.
        Assert.Single(sandbox.Logged, line => line.StartsWith($"Unfinished writes in {folder} could not be removed: ", StringComparison.Ordinal));

        // Path.GetRandomFileName returns eight characters, a dot and three more, which gives the
        // form that the removal looks for.
        static string Beside(string folder, string name) => Path.Combine(folder, $"{name}.{Path.GetRandomFileName()}.tmp");
    }

    [Fact]
    public void Only_web_links_are_opened()
    {
        foreach (string link in new[] { "file:///etc/passwd", "/bin/sh", "javascript:x", "", "https://example.com/a" })
            App.OpenLink(link);
        // The file link, the bare path, the script and the empty text are dropped without an
        // error, and only the web address reaches the host.
        Assert.Equal(["https://example.com/a"], sandbox.Host.OpenedLinks);
    }

    [Fact]
    public void The_log_file_stays_bounded_and_keeps_the_latest_lines()
    {
        string path = Path.Combine(sandbox.Host.DataPath, "test.log");
        // The log is closed before its files are read. The 501 lines come to nearly 3,900
        // characters even without line ends, far beyond the limit.
        using (var log = new LogFile(path, maxBytes: 100))
        {
            for (int line = 0; line <= 500; line++)
                log.Append($"line {line}");
        }

        string kept = string.Concat(Directory.GetFiles(sandbox.Host.DataPath, "test.log*").Select(File.ReadAllText));
        // The log may be spread over more than one file, so the limit of 100 for one allows about
        // twice that in total, and a little for the last line.
        Assert.InRange(kept.Length, 100, 220);
        Assert.Contains("line 500", kept);
    }

    [Theory]
    [InlineData("uid=SECRET&pwd=4242", "uid=***&pwd=***")]
    [InlineData("你的玩家编号为SECRET，SECRET。", "你的玩家编号为***，***。")]
    [InlineData("SECRETS NOSECRET 14242 4242x 424", "SECRETS NOSECRET 14242 4242x 424")]
    [InlineData("", "")]
    public void Concealed_secrets_never_reach_a_line_but_the_words_that_hold_them_do(string line, string logged)
    {
        // A secret is hidden only where it stands as a word: 4242 goes from pwd=4242 but stays in
        // 14242 and 4242x, while Chinese characters beside it do not count as part of the word.
        // The two-character "42", the empty text and null must be accepted and hide nothing.
        foreach (string? secret in new[] { "SECRET", "4242", "424"[..2], "", null })
            Log.Conceal(secret);

        Log.Error(line);

        Assert.Equal(logged, sandbox.Logged[^1]);
    }

    [Fact]
    public void The_device_id_never_reaches_a_line_and_a_new_run_forgets_the_secrets_of_the_last()
    {
        Log.Conceal("author uid");
        Log.Info($"uid {App.DeviceId}, author uid");
        // The new run conceals the device id again by itself, but "author uid" was given to the
        // old run and is now written out.
        App.Start(sandbox.Host);
        Log.Info($"uid {App.DeviceId}, author uid");

        Assert.Equal(["uid ***, ***", "uid ***, author uid"], sandbox.Logged.TakeLast(2));
    }

    [Theory]
    [InlineData(1080, 1920, 0, 1080, 1280)]
    [InlineData(1080, 2340, 0, 1080, 1560)]
    [InlineData(1280, 720, 437, 405, 1280)]
    public void The_game_sees_only_the_portrait_area(int windowWidth, int windowHeight, int left, int width, int designHeight)
    {
        // The design is 720 wide and at least 1280 high. At 1080 by 2340 the scale is 1.5, so the
        // height is 1560. At 1280 by 720 the height decides: 720 / 1280 × 720 gives a width of
        // 405, and half of the remaining 875 puts the left edge at 437.
        var screen = Viewport.Fit(windowWidth, windowHeight);
        Assert.Equal((left, width), (screen.Left, screen.Width));
        Assert.Equal(designHeight, screen.Area.Height, 0.01f);
        // Design coordinates start in the middle and grow upwards, so the top left corner of the
        // area is at -360 and plus half the height.
        Assert.Equal(new Vector2(-360, designHeight / 2), screen.ToDesign(new Vector2(left, 0)));
    }
}
