namespace Ostravine.Server.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TestServer server = new(options => options with { AutoApprove = false });

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_operator_releases_the_submitted_version_while_the_server_runs()
    {
        var (author, player) = (server.Player("author"), server.Player("player"));
        var row = await author.Publish("submitted");
        var (idx, id) = (row.g_info!.idx!, $"{row.e_info!.game_id}");
        for (var i = 0; i < 4; i++)
            await author.Upload(idx, "later");
        Assert.Empty((await player.Ranking()).list_g!);
        await player.Play(row).Refused("审核");

        Assert.Matches($"{id}\t1\t.*submitted", (await Run("pending", "--data-dir", server.Folder)).Output);
        Assert.Equal(0, (await Run("approve", id, "--data-dir", server.Folder)).Code);
        Assert.DoesNotContain(id, (await Run("pending", "--data-dir", server.Folder)).Output);
        Assert.Equal(1, (await Run("approve", id, "--data-dir", server.Folder)).Code);

        // A further submission waits in turn, and players keep the released version meanwhile.
        await author.Submit(idx).Accepted();
        Assert.Equal("submitted", Player.MarkOf((await player.Play(row).Accepted()).g_version_d));
    }

    [Fact]
    public async Task A_wrong_folder_or_a_taken_port_is_reported_in_one_line()
    {
        string[][] commands =
        [
            ["pending", "--data-dir", Path.Combine(server.Folder, "typo")],
            ["serve", "--data-dir", server.Folder, "--port", $"{server.Port}"],
        ];
        foreach (var command in commands)
        {
            var (code, output) = await Run(command);
            Assert.Equal(1, code);
            Assert.Matches(@"^ostravine-server: .*\n$", output);
        }
    }

    private static async Task<(int Code, string Output)> Run(params string[] args)
    {
        var output = new StringWriter();
        return (await ServerCommands.RunAsync(args, output, output), output.ToString());
    }
}
