using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Content;

/// <summary>The served files and the tables the server judges by.</summary>
public sealed class ServedFilesAndTablesTests
{
    [Theory]
    [InlineData("client_config.bytes", 200)]
    [InlineData("../players.db", 404)]
    [InlineData("..%2Fplayers.db", 404)]
    [InlineData("missing.bytes", 404)]
    public async Task The_configuration_file_is_served_and_no_path_leaves_the_files_folder(string name, int status)
    {
        await using var net = await NetHarness.StartAsync();
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        var response = await http.GetAsync(new Uri("http://127.0.0.1:" + net.Server.Port + "/files/" + name));
        Assert.Equal(status, (int)response.StatusCode);
    }

    [Theory]
    [InlineData("C2S_update_spec_coin", """{"type":"PP","change":0.5,"conf_pos":["ExchangeCommon",0,"staticValue"]}""")]
    [InlineData("C2S_update_usd", """{"change":0.5}""")]
    [InlineData("C2S_redeem_spec_coin", """{"amount":10.0,"type":"AWS","redeem_type":"PP","item_id":999999}""")]
    [InlineData("C2S_create_order", """{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":1}""")]
    public async Task A_server_without_its_tables_says_so_at_start_and_refuses_every_request_whose_rule_needs_a_row(string type, string body)
    {
        var empty = Directory.CreateTempSubdirectory("localserver-notables-").FullName;
        await using var test = await TestServer.StartAsync(o => o.ConfigDir = empty);
        await using var client = await RawClient.LoginAsync(test.Port);
        test.Server.Store.Update(client.Uid!, doc =>
        {
            doc["basic"]!["credit"] = 5000;
            doc["basic"]!["SPEC_COIN"]!["AWS"] = 30.0;
            return 0;
        });

        var reply = await client.RequestAsync(type, JObject.Parse(body));

        Assert.Equal("NO TABLES", (string?)reply["err"] ?? (string?)reply["data"]!["err"]);
        Assert.Contains(test.LogLines, l => l.Contains("no configuration tables found", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_server_built_outside_the_source_tree_finds_its_tables_next_to_itself()
    {
        var copy = Directory.CreateTempSubdirectory("localserver-installed-").FullName;
        var data = Directory.CreateTempSubdirectory("localserver-installed-data-").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(copy)!, "content", "config")));
            await using var server = await ServerProcess.StartAsync(data, Path.Combine(copy, "LocalServer.dll"));
            await using var client = await RawClient.LoginAsync(server.Port);

            var reply = await client.RequestAsync("C2S_redeem_spec_coin", new JObject { ["amount"] = 10.0, ["type"] = "AWS", ["redeem_type"] = "PP", ["item_id"] = 999999 });

            Assert.Equal("NO SUCH CARD", (string?)reply["err"]);
            Assert.DoesNotContain(server.Output, l => l.Contains("no configuration tables", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(copy, true);
            Directory.Delete(data, true);
        }
    }
}
