/*
 * Tests how a hot-update library is fetched, checked and installed, against an UpdateServer on
 * this machine. Each test starts with its own sandbox, server and three-byte old library on disk,
 * then changes what the server offers or which key the client trusts. Run plays the update through
 * the Test node, while one test goes through the hot-update command instead. The proof is in the
 * library file, the outcome, the recorded restart and the log. Changes must come before Run, which
 * hands the public key over when it builds the node.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Ostravine.Ads.Platform;
using static Ostravine.DevTools.Tests.UpdateServer;

namespace Ostravine.DevTools.Tests;

public sealed class HotUpdateTests : IDisposable
{
    private const string BadHash = "文件md5 对比不同，需要重新下载更新";
    private const string BadSignature = "its signature is missing or wrong";
    private const string BadReply = "版本校验失败";

    private static readonly byte[] OldLibrary = [1, 2, 3];

    /// <summary>
    /// Each entry spoils one thing in an otherwise sound offer and names a piece of the log line
    /// that must follow, so that a refusal for some other reason does not pass. The actions take
    /// the test as an argument because the table is static while the server and key belong to one
    /// test.
    /// </summary>
    private static readonly Dictionary<string, (Action<HotUpdateTests> Spoil, string Logged)> Faults = new()
    {
        ["wrong hash"] = (test => test.Offer(new string('0', 32)), BadHash),
        ["upper-case hash"] = (test => test.Offer(Md5.ToUpperInvariant()), BadHash),
        ["no hash"] = (test => test.Offer(null), BadHash),
        ["no signature"] = (test => test.server.Files.Remove(SignaturePath), BadSignature),
        ["garbage signature"] = (test => test.server.Files[SignaturePath] = new byte[64], BadSignature),
        ["signature of other bytes"] = (test => test.server.Files[SignaturePath] = test.server.Sign(OldLibrary), BadSignature),
        ["another maker's key"] = (test => test.TrustNewKey(ECCurve.NamedCurves.nistP256, signs: false), BadSignature),
        ["key on another curve"] = (test => test.TrustNewKey(ECCurve.NamedCurves.nistP384, signs: true), BadSignature),
        ["unreadable key"] = (test => test.publicKey = "not a key", "public key cannot be read"),
        ["no key"] = (test => test.publicKey = "", "no hot-update public key"),
        ["empty reply"] = (test => test.server.Files[VersionPath] = [], BadReply),
        ["reply that is no JSON"] = (test => test.server.Files[VersionPath] = [.. "<html>"u8], BadReply),
        ["error page in JSON"] = (test => test.server.Files.Remove(VersionPath), BadReply),
        ["link to a local file"] = (test => test.server.Offer(Md5, "file:///logic.dll"), "not a web address"),
        ["broken download"] = (test => test.server.BreaksOff = LibraryPath, "ended prematurely"),
    };

    private readonly Sandbox sandbox = new();
    private readonly UpdateServer server = new();
    private string publicKey;

    public HotUpdateTests()
    {
        // The key is in PEM form here; TrustNewKey gives bare Base64, so both forms are tried.
        publicKey = server.PublicKey;
        File.WriteAllBytes(LibraryFile, OldLibrary);
    }

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    private static bool Restarted => JavaBridge.Current.Calls.Any(call => call.Member == "restartApplication");
    private string LibraryFile => Path.Combine(sandbox.Host.DataPath, "GameLogic.dll");

    public void Dispose()
    {
        server.Dispose();
        sandbox.Dispose();
    }

    [Theory]
    [InlineData(DSASignatureFormat.Rfc3279DerSequence)]
    [InlineData(DSASignatureFormat.IeeeP1363FixedFieldConcatenation)]
    public void ASignedLibraryReplacesTheOldOneAndRestartsTheApplication(DSASignatureFormat format)
    {
        // Replaces the signature that the server made at its start. The DER form varies in length,
        // while the fixed form is 64 bytes on this curve.
        server.Files[SignaturePath] = server.Sign(Library, format);

        var update = Run();

        // The order counts too: the version is asked for first, then the library, then its
        // signature.
        Assert.Equal(
            [$"{VersionPath}?now_v=17&fun=CheckVersion&device=android&uid={App.DeviceId}", LibraryPath, SignaturePath],
            server.Requests);
        Assert.Equal(Library, File.ReadAllBytes(LibraryFile));
        Assert.Contains($"写入更新文件完成 长度为200000，路径为{LibraryFile}", sandbox.Logged);
        Assert.Equal((UpdateOutcome.Installed, true), (update.Outcome, Restarted));
    }

    [Fact]
    public void AReplyWithoutALinkMeansUpToDate()
    {
        // The hash stays right, so the empty link alone decides the outcome.
        server.Offer(Md5, "");

        var update = Run();

        Assert.Equal(("当前版本:17", "更新完成"), (update.version_t.Text, update.t.Text));
        Assert.Equal(OldLibrary, File.ReadAllBytes(LibraryFile));
        Assert.Equal((UpdateOutcome.UpToDate, false), (update.Outcome, Restarted));
    }

    [Theory, MemberData(nameof(FaultNames))]
    public void NothingIsWrittenAfterAFault(string fault)
    {
        Faults[fault].Spoil(this);

        var update = Run();

        Assert.Equal(OldLibrary, File.ReadAllBytes(LibraryFile));
        Assert.Equal((UpdateOutcome.Failed, false, ""), (update.Outcome, Restarted, update.t.Text));
        Assert.Contains(sandbox.Logged, line => line.Contains(Faults[fault].Logged));
    }

    [Fact]
    public void TheProgressOfAnUnfinishedDownloadIsPrinted()
    {
        // The reply announces 200,000 bytes and stops after 100,000, which makes the expected
        // progress 0.5.
        server.BreaksOff = LibraryPath;

        Run();

        Assert.Single(sandbox.Logged, "0.5");
    }

    [Fact]
    public void TheCommandInstallsOnlyWithAKeyInTheSettings()
    {
        string[] command = ["hot-update", "--url", server.Url, "--data-dir", sandbox.Host.DataPath];
        var (output, error) = (new StringWriter(), new StringWriter());

        // The refused run comes first, while the old library is still there to be compared. Both
        // runs write to the same two writers, so the second is judged by the output, which it
        // alone should fill with the message of success.
        Assert.Equal(1, Program.Run([.. command, "--settings", SettingsWithKey("")], output, error));
        Assert.Contains("no hot-update public key", error.ToString());
        Assert.Equal(OldLibrary, File.ReadAllBytes(LibraryFile));

        Assert.Equal(0, Program.Run([.. command, "--settings", SettingsWithKey(publicKey)], output, error));
        Assert.Contains("写入更新文件完成", output.ToString());
        Assert.Equal(Library, File.ReadAllBytes(LibraryFile));
    }

    private Test Run()
    {
        var update = new Test { http_url = "127.0.0.1", port = server.Port, PublicKey = publicKey };
        App.Root.AddChild(Test.Template(update));
        sandbox.Wait(0.2);
        // A download still under way would make the checks that follow meaningless, so it fails
        // here.
        Assert.Null(update.download_web);
        return update;
    }

    private void Offer(string? md5) => server.Offer(md5, server.Url + LibraryPath);

    /// <summary>
    /// With signs set, the new key signs the library properly, so that a refusal must come from the
    /// curve. Without it the server's own signature stays, which the new key cannot confirm.
    /// </summary>
    private void TrustNewKey(ECCurve curve, bool signs)
    {
        using var key = ECDsa.Create(curve);
        publicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
        if (signs)
            server.Files[SignaturePath] = key.SignData(Library, HashAlgorithmName.SHA256);
    }

    /// <summary>
    /// Writes a changed copy into the sandbox and leaves the shipped settings alone. A second call
    /// overwrites the first copy, so each path must be used before the next call.
    /// </summary>
    private string SettingsWithKey(string key)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(Storage.ShippedAssetsPath, "settings.json")))!;
        settings["hotUpdate"]!["publicKey"] = key;
        string path = Path.Combine(sandbox.Host.DataPath, "settings.json");
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }
}
