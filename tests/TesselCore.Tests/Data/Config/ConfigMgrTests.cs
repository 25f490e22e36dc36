/*
 * Drives ConfigMgr through its local and client passes and checks the log lines, the end messages
 * and the tables' contents. Each test puts JSON into the parser's cache, registers table models by
 * name, then calls Init or ParseClient; the pass has ended by the time the call returns. The
 * manager, models, cache and settings are static, so the constructor starts from a new manager and
 * Dispose resets what the tests changed.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Config;

namespace TesselCore.Tests.Data.Config;

public sealed class ConfigMgrTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly List<string> messages = [];
    /// <summary>
    /// The two handlers are kept in fields because removing a listener needs the same delegate that
    /// was added.
    /// </summary>
    private readonly Action<object?> onLocal;
    private readonly Action<object?> onClient;

    public ConfigMgrTests()
    {
        // Tables that finished outside a pass have counted on whatever manager was current; start from a new one.
        ConfigMgr.Instance.Dispose();
        // Equal build and server versions make the parser choose the packaged file over a
        // downloaded one.
        EngineSettings.BuildStamp = "20210906182506";
        EngineSettings.ServerConfigVersion = "20210906182506";
        // The messages record what had been logged at the moment they arrived, which lets the
        // tests check the order of log lines and messages, not just that both occurred.
        onLocal = _ => messages.Add("local end after " + log.Infos.Count + " lines");
        onClient = _ => messages.Add("client end, read data logged: " + log.Infos.Contains("[ModuleMgr]AllModuleReadData"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.LocalConfigParseEnd, onLocal);
        AppMsgDispatcher.Instance.AddListener(AppMsg.ClientConfigParseEnd, onClient);
    }

    public void Dispose()
    {
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.LocalConfigParseEnd, onLocal);
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.ClientConfigParseEnd, onClient);
        ConfigMgr.Instance.Dispose();
        JsonConfigParser.SetCache(true, null);
        JsonConfigParser.SetCache(false, null);
        EngineSettings.BuildStamp = null;
        EngineSettings.ServerConfigVersion = null;
        log.Dispose();
    }

    /// <summary>
    /// Fills the parser's cache directly, so the pass needs no file. The name given here comes back
    /// in the log as the AssetPath.
    /// </summary>
    private static void Cache(bool isLocal, string json) =>
        JsonConfigParser.SetCache(isLocal, ConfigCache.FromJson(isLocal ? "Local" : "Client", json));

    [Fact]
    public void The_local_pass_runs_and_ends_inside_init_and_leaves_the_client_tables_alone()
    {
        // Extra has no registered model, which is why the raw count in the log is 2 while the
        // total to parse is 1.
        Cache(true, "{\"Lang\":[{\"id\":1,\"key\":\"ok\",\"en\":\"OK\"}],\"Extra\":[]}");
        var mgr = ConfigMgr.Instance;
        mgr.AddConfigModel("Task", VOModelBaseTests.TaskVOModel.Instance);
        mgr.AddConfigModel("Lang", VOModelBaseTests.LangVOModel.Instance);

        mgr.Init();

        Assert.Equal(1, VOModelBaseTests.LangVOModel.Instance.GetCount());
        // Task is registered too, but it belongs to the client pass and must not be touched by the
        // local one.
        Assert.Equal(0, VOModelBaseTests.TaskVOModel.Instance.parsedCalls);
        Assert.True(mgr.IsLocalParseStarted);
        Assert.False(mgr.IsClientParseStarted);
        var lines = log.Infos.Where(l => l.StartsWith("[ConfigMgr]", StringComparison.Ordinal) || l.StartsWith("[JsonConfigParser]", StringComparison.Ordinal));
        Assert.Equal(
            [
                "[ConfigMgr]Local Config Total Count:1",
                "[JsonConfigParser]LocalConfigJson AssetPath: Local",
                "[JsonConfigParser]LocalConfigJson Raw Count: 2",
                "[ConfigMgr]Local Config Parse End",
            ],
            lines);
        // The handler noted the log count when it ran; if that equals the final count, no info
        // line followed the end message.
        Assert.Equal(["local end after " + log.Infos.Count + " lines"], messages);
    }

    [Fact]
    public void With_parse_at_init_set_init_runs_both_passes_and_takes_the_packaged_file_without_a_stored_hash()
    {
        Cache(true, "{\"Lang\":[{\"id\":1,\"key\":\"ok\",\"en\":\"OK\"}]}");
        Cache(false, "{\"Task\":[{\"id\":7}]}");
        var mgr = ConfigMgr.Instance;
        mgr.AddConfigModel("Task", VOModelBaseTests.TaskVOModel.Instance);
        mgr.AddConfigModel("Lang", VOModelBaseTests.LangVOModel.Instance);
        // With this flag Init goes on to the client pass by itself. It is static and Dispose does
        // not reset it, hence the finally block.
        EngineSettings.ParseConfigAtInit = true;
        try
        {
            mgr.Init();
        }
        finally
        {
            EngineSettings.ParseConfigAtInit = false;
        }

        Assert.True(mgr.IsClientParseStarted);
        Assert.Equal(7, VOModelBaseTests.TaskVOModel.Instance.GetFirstId());
        // The first word of each message is enough to show that the local pass ends before the
        // client pass.
        Assert.Equal(["local", "client"], messages.Select(m => m.Split(' ')[0]));
        // The line must end right after the colon: the logged server version is empty although the
        // constructor set one.
        Assert.Contains("[ConfigMgr]ClientConfigInternalVersion: 20210906182506 | ClientConfigServerVersion: ", log.Infos);
        Assert.Null(ConfigMgr.GetLocalHashConfigName());
    }

    [Fact]
    public void An_empty_pass_logs_a_total_of_zero_and_ends_at_once_after_the_read_data_phase()
    {
        var mgr = ConfigMgr.Instance;
        // With no table registered, nobody reports as parsed, so the pass itself has to send the
        // end message; otherwise listeners would wait for good.
        mgr.ParseClient();

        Assert.Contains("[ConfigMgr]Client Config Total Count:0", log.Infos);
        Assert.Contains("[JsonConfigParser]ClientConfigJson AssetPath: ", log.Infos);
        Assert.Contains("[JsonConfigParser]ClientConfigJson Raw Count: 0", log.Infos);
        Assert.Contains("[ConfigMgr]Client Config Parse End", log.Infos);
        Assert.Equal(["client end, read data logged: True"], messages);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_second_table_under_a_taken_name_is_ignored_and_never_loaded()
    {
        Cache(false, "{\"Task\":[{\"id\":1}]}");
        var mgr = ConfigMgr.Instance;
        mgr.AddConfigModel("Task", VOModelBaseTests.TaskVOModel.Instance);
        // The first model keeps the name. The second is neither counted in the total nor filled,
        // although the cached file has a Task table it could have been given.
        mgr.AddConfigModel("Task", VOModelBaseTests.LangVOModel.Instance);

        mgr.ParseClient();

        Assert.Same(VOModelBaseTests.TaskVOModel.Instance, Assert.Single(mgr.ConfigModels).Value);
        Assert.Contains("[ConfigMgr]Client Config Total Count:1", log.Infos);
        Assert.Equal(0, VOModelBaseTests.LangVOModel.Instance.GetCount());
        Assert.Single(messages);
    }

    [Fact]
    public void A_report_beyond_the_total_does_not_end_the_pass_again()
    {
        Cache(false, "{\"Task\":[{\"id\":1}]}");
        var mgr = ConfigMgr.Instance;
        mgr.AddConfigModel("Task", VOModelBaseTests.TaskVOModel.Instance);
        mgr.ParseClient();

        // The single table has already reported inside ParseClient, so this is report two of one.
        // Ending again would send the message and write the log line a second time.
        mgr.OnClientTableParsed();

        Assert.Single(messages);
        Assert.Single(log.Infos, l => l == "[ConfigMgr]Client Config Parse End");
    }

    [Fact]
    public void Dispose_empties_every_table_and_forgets_the_registry()
    {
        Cache(false, "{\"Task\":[{\"id\":1}]}");
        var first = ConfigMgr.Instance;
        first.AddConfigModel("Task", VOModelBaseTests.TaskVOModel.Instance);
        first.ParseClient();
        // The reference must be taken before Dispose, because afterwards Instance gives a
        // different object and the emptied table could no longer be checked.
        var table = VOModelBaseTests.TaskVOModel.Instance;

        first.Dispose();

        Assert.Equal(0, table.GetCount());
        Assert.NotSame(table, VOModelBaseTests.TaskVOModel.Instance);
        Assert.NotSame(first, ConfigMgr.Instance);
        Assert.Empty(ConfigMgr.Instance.ConfigModels);
    }
}
