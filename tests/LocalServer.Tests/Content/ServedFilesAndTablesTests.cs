/*
 * Covers what the server hands out under /files/ and what it does when its configuration tables
 * are absent, broken or in an unusual place. The table tests point ConfigDir at a temporary
 * folder, give the player enough balance and then send requests: one whose rule needs a missing
 * row must get NO TABLES, while others go on working. The startup log has to name the trouble too.
 * The last test runs a copied build as a separate process to see that it finds its tables by
 * itself.
 */
using LocalServer.Content;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Content;

/// <summary>The served files and the tables the server judges by.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class ServedFilesAndTablesTests
{
    /// <summary>
    /// The two climbing names reach the server differently: Uri folds "../" away before sending, so
    /// the request is for /players.db, while "%2F" stays encoded and arrives as part of the file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("client_config.bytes", 200)]
    [InlineData("../players.db", 404)]
    [InlineData("..%2Fplayers.db", 404)]
    [InlineData("missing.bytes", 404)]
    public async Task The_configuration_file_is_served_and_no_path_leaves_the_files_folder(string name, int status)
    {
        await using var net = await NetHarness.StartAsync();
        // Keeps a proxy set on the machine from getting between the test and the loopback address.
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
        // Covers the cost of 1000 credit and the 10 AWS in the cases above, so a refusal cannot
        // come from a lack of funds.
        test.Server.Store.Update(client.Uid!, doc =>
        {
            doc["basic"]!["credit"] = 5000;
            doc["basic"]!["SPEC_COIN"]!["AWS"] = 30.0;
            return 0;
        });

        var reply = await client.RequestAsync(type, JObject.Parse(body));

        // Some replies carry the error at the top and others inside data, so both places are read.
        Assert.Equal("NO TABLES", (string?)reply["err"] ?? (string?)reply["data"]!["err"]);
        Assert.Contains(test.LogLines, l => l.Contains("no configuration tables found", StringComparison.Ordinal));
    }

    /// <summary>
    /// The given tables of a copy of the packaged ones are removed (no text) or written with the text; the first
    /// request needs one of them, the second none.
    /// </summary>
    [Theory]
    [InlineData("ActivityCard", null, false, "C2S_redeem_spec_coin", """{"type":"PP","amount":5.0,"item_id":1}""", "C2S_redeem_spec_coin", """{"type":"AWS","amount":10.0,"item_id":1}""")]
    [InlineData("ExchangeCommon", "[{\"id\": 1,", false, "C2S_update_spec_coin", """{"type":"PP","change":0.5,"conf_pos":["ExchangeCommon",0,"staticValue"]}""", "C2S_update_spec_coin", """{"type":"PP","change":0.5,"conf_pos":["PayPalCard",0,"CardValue"]}""")]
    [InlineData("ActivitySign", null, false, "C2S_update_spec_coin", """{"type":"PP","change":1.0,"conf_pos":["ActivitySign",0,"ppQuota"]}""", "C2S_update_usd", """{"change":0.5}""")]
    [InlineData("PayPalCard", null, true, "C2S_update_spec_coin", """{"type":"PP","change":0.01,"conf_pos":["ExchangeCommon",0,"staticValue"]}""", "C2S_update_credit", """{"change":-10}""")]
    [InlineData("ToolsLev", "[{\"id\": 1,", true, "C2S_redeem_spec_coin", """{"type":"PP","amount":5.0,"item_id":1}""", "C2S_update_credit", """{"change":-10}""")]
    [InlineData("Redeem", "{}", false, "C2S_redeem_cash", """{"amount":5.0}""", "C2S_credit2USD", """{"credit":10000}""")]
    [InlineData("Gift,Invite", null, false, "C2S_create_order", """{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":1}""", "C2S_redeem", """{"id":1}""")]
    [InlineData("Invite", null, false, "C2S_redeem_invite", """{"id":1}""", "C2S_gift_list", """{"country":"US"}""")]
    [InlineData("PayPalCard", "[]", true, "C2S_update_usd", """{"change":0.05}""", "C2S_update_credit", """{"change":-10}""")]
    [InlineData("PayPalCard", """[{"HistoryValue":"10","BrushValue":["0.01","0.02"],"CardValue":[1,2]}]""", true, "C2S_update_usd", """{"change":0.05}""", "C2S_update_credit", """{"change":-10}""")]
    [InlineData("Common", """[{"id":6,"staticKey":"ShowMoneyTime","staticValue":"30"}]""", true, "C2S_update_usd", """{"change":0.05}""", "C2S_update_credit", """{"change":-10}""")]
    [InlineData("Redeem", """[{"id":1,"amount":"5"}]""", false, "C2S_redeem_cash", """{"amount":5.0}""", "C2S_credit2USD", """{"credit":10000}""")]
    [InlineData("DiamondOutput", null, false, "C2S_reward", """{"name":"video"}""", "C2S_lucky_spin", """{"award":true}""")]
    [InlineData("Turntable", "[]", false, "C2S_lucky_spin", """{"award":true}""", "C2S_reward", """{"name":"video"}""")]
    [InlineData("CheckIn", """[{"id":1,"reward":"10"}]""", false, "C2S_daily_check_in", "{}", "C2S_reward", """{"name":"video"}""")]
    public async Task A_server_missing_a_table_or_holding_a_broken_one_names_it_at_start_and_refuses_only_what_needs_it(
        string tables, string? text, bool bound, string needs, string needsBody, string needsNone, string needsNoneBody)
    {
        // Works on a copy because the cases delete and overwrite tables, and the packaged folder
        // is shared with other tests. For "Gift,Invite" with no text, both files go,
        // C2S_create_order is refused, C2S_redeem is accepted, and one log line has to name both
        // tables.
        var config = Directory.CreateTempSubdirectory("localserver-sometables-").FullName;
        foreach (var file in Directory.EnumerateFiles(ConfigTables.FindDefaultFolder()!, "*.json"))
        {
            File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
        }

        foreach (var table in tables.Split(','))
        {
            var file = Path.Combine(config, table + ".json");
            // Null stands for a missing file; any text, even cut-off JSON or an empty list, is a
            // file that exists but cannot be used.
            if (text is null)
            {
                File.Delete(file);
            }
            else
            {
                File.WriteAllText(file, text);
            }
        }

        // The tuple sets both options in one expression. Cases with BoundEarnings on also need the
        // tables that bound what a player can earn, so a plain gain can be refused for them.
        await using var test = await TestServer.StartAsync(o => (o.ConfigDir, o.BoundEarnings) = (config, bound));
        await using var client = await RawClient.LoginAsync(test.Port);
        // Large enough for every case's spending, so that the second request of a case is not
        // turned down for its amount.
        test.Server.Store.Update(client.Uid!, doc =>
        {
            doc["basic"]!["credit"] = 100_000;
            doc["basic"]!["USD"] = 30.0;
            doc["basic"]!["SPEC_COIN"]!["PP"] = 30.0;
            doc["basic"]!["SPEC_COIN"]!["AWS"] = 30.0;
            return 0;
        });
        // Looks at the top of the reply first and then in data. An empty error text counts as
        // none, so an accepted request compares equal to null.
        static string? Err(JObject reply) => ((string?)reply["err"] ?? (string?)reply["data"]?["err"]) is { Length: > 0 } err ? err : null;

        var refused = Err(await client.RequestAsync(needs, JObject.Parse(needsBody)));
        var accepted = Err(await client.RequestAsync(needsNone, JObject.Parse(needsNoneBody)));

        Assert.Equal(("NO TABLES", null), (refused, accepted));
        // Single demands exactly one ERROR line in the whole log: several bad tables share one
        // message, and the two requests add none of their own.
        var error = Assert.Single(test.LogLines, l => l.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.All(tables.Split(','), t => Assert.Contains(t, error, StringComparison.Ordinal));
        Directory.Delete(config, true);
    }

    [Fact]
    public async Task A_server_built_outside_the_source_tree_finds_its_tables_next_to_itself()
    {
        // Stands in for an installed server: the whole build output is copied to a temporary
        // folder, and the player data goes to another.
        var copy = Directory.CreateTempSubdirectory("localserver-installed-").FullName;
        var data = Directory.CreateTempSubdirectory("localserver-installed-data-").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
                // The enumeration goes through subfolders and File.Copy does not create them, so
                // the target's folder is made first.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            // A precondition: with content/config beside the copy, the server might find those
            // tables and the test would prove nothing about its own.
            Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(copy)!, "content", "config")));
            await using var server = await ServerProcess.StartAsync(data, Path.Combine(copy, "LocalServer.dll"));
            await using var client = await RawClient.LoginAsync(server.Port);

            var reply = await client.RequestAsync("C2S_redeem_spec_coin", new JObject { ["amount"] = 10.0, ["type"] = "AWS", ["redeem_type"] = "PP", ["item_id"] = 999999 });

            // No card has the id 999999. Getting as far as NO SUCH CARD means that the card table
            // was loaded and searched; without tables the answer to this same request is NO
            // TABLES.
            Assert.Equal("NO SUCH CARD", (string?)reply["err"]);
            Assert.DoesNotContain(server.Output, l => l.Contains("no configuration tables", StringComparison.Ordinal));
        }
        finally
        {
            // The client and the process are declared inside the try block, so both are disposed
            // before this runs and the server no longer uses the folders.
            Directory.Delete(copy, true);
            Directory.Delete(data, true);
        }
    }
}
