/*
 * Checks which client config file JsonConfigParser reads and what happens when it cannot be used.
 * Equal build and server versions select the packaged file; otherwise the downloaded one is taken
 * from a folder chosen by the connection kind. A download that does not read falls back to the
 * packaged file, while a missing one does so only when rollback is allowed. The tests swap the
 * packaged reader for one that records its paths, point persistent data at a temporary folder, and
 * load through the Task model. Dispose puts the static state back.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Data.Config;
using TesselCore.Net;

namespace TesselCore.Tests.Data.Config;

public sealed class JsonConfigParserTests : IDisposable
{
    private const string Stamp = "20210906182506";
    private const string ClientPath = "Data/Config/Client_" + Stamp;
    private readonly string folder;
    private readonly string? previousData;
    private readonly string[]? previousUrls;
    /// <summary>
    /// The reader is a static hook, so the one found at the start is kept and restored in Dispose.
    /// </summary>
    private readonly Func<string, string?> previousReader;
    private readonly List<string> reads = [];
    private readonly LogCapture log = new();
    /// <summary>
    /// The reader looks at this field on each call, so a test can change the packaged text, or set
    /// null for no file, after the constructor has run.
    /// </summary>
    private string? packaged = Pack("{\"Task\":[{\"id\":1,\"title\":\"packaged\"}]}");

    public JsonConfigParserTests()
    {
        previousData = Application.PersistentDataPathOverride;
        previousUrls = FrameAppConfig.ServerUrls;
        previousReader = JsonConfigParser.PackagedTextReader;
        folder = Directory.CreateTempSubdirectory("config-parser-").FullName;
        Application.PersistentDataPathOverride = folder;
        JsonConfigParser.PackagedTextReader = path =>
        {
            reads.Add(path);
            return packaged;
        };
        // This stamp becomes part of the packaged file's name. The server version is left to each
        // test, since comparing the two decides which file is read.
        EngineSettings.BuildStamp = Stamp;
    }

    /// <summary>
    /// Both the table and the parser's cached file must go, or the next test would see this one's
    /// rows without reading anything. The net state is reset because a failed load leaves
    /// ConfigParseError behind.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        VOModelBaseTests.TaskVOModel.Instance.Dispose();
        ConfigMgr.Instance.Dispose();
        JsonConfigParser.SetCache(false, null);
        JsonConfigParser.PackagedTextReader = previousReader;
        FrameAppConfig.ServerUrls = previousUrls;
        Application.PersistentDataPathOverride = previousData;
        EngineSettings.BuildStamp = null;
        EngineSettings.ServerConfigVersion = null;
        EngineSettings.ServerConfigFileName = null;
        EngineSettings.AllowRollbackConfig = false;
        WSNetMgr.Instance.SetNetState(NetState.None);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Packaged text must be enciphered to be readable; plain JSON in its place is one of the
    /// failure cases below.
    /// </summary>
    private static string Pack(string json) => JsonEncryptUtil.EncryptToString(string.Empty, json, string.Empty);

    /// <summary>
    /// Loads the Task table through its model and returns the title of row 1, which shows which
    /// file was used. Null means that no rows were loaded; a table with rows must contain id 1.
    /// </summary>
    private static string? LoadTitle()
    {
        var model = VOModelBaseTests.TaskVOModel.Instance;
        model.Init();
        return model.GetCount() > 0 ? model.GetVO(1)!.title : null;
    }

    /// <summary>
    /// Writes an enciphered file where the parser looks for downloads. The name serves both as file
    /// name and as cipher argument, so the two have to agree.
    /// </summary>
    private static void Download(string subFolder, string name, string json)
    {
        var dir = Path.Combine(StoragePaths.ConfigFolder, subFolder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name + ".bytes"), JsonEncryptUtil.FileTextCipher.EncryptFileText(name, json, name));
    }

    /// <summary>
    /// Two null versions count as equal as well; the packaged path then ends right after Client_.
    /// </summary>
    [Theory]
    [InlineData(Stamp)]
    [InlineData(null)]
    public void Equal_versions_read_the_packaged_file_even_beside_a_download(string? version)
    {
        EngineSettings.BuildStamp = version;
        EngineSettings.ServerConfigVersion = version;
        EngineSettings.ServerConfigFileName = "Wabc";
        // The download is there and readable, so reading the packaged file shows that the versions
        // decide, not the mere presence of a file.
        Download("WssConfig", "Wabc", "{\"Task\":[{\"id\":1,\"title\":\"downloaded\"}]}");

        Assert.Equal("packaged", LoadTitle());
        Assert.Equal(["Data/Config/Client_" + version], reads);
    }

    /// <summary>
    /// A wss address leads to WssConfig and a plain ws address to ObsoleteConfig.
    /// </summary>
    [Theory]
    [InlineData("wss://game.example.com/corvane/", "WssConfig")]
    [InlineData("ws://127.0.0.1:8006/corvane/", "ObsoleteConfig")]
    public void A_download_is_read_from_the_folder_of_the_connection_kind(string url, string subFolder)
    {
        FrameAppConfig.ServerUrls = [url];
        // abc differs from the build stamp set in the constructor, which sends the parser to the
        // download.
        EngineSettings.ServerConfigVersion = "abc";
        EngineSettings.ServerConfigFileName = "Wabc";
        Download(subFolder, "Wabc", "{\"Task\":[{\"id\":1,\"title\":\"downloaded\"}]}");

        Assert.Equal("downloaded", LoadTitle());
        Assert.Empty(reads);
        Assert.EndsWith(subFolder + "/Wabc.bytes", JsonConfigParser.GetDownloadedConfigPath("Wabc"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("garbage that is no cipher text")]
    [InlineData("null")]
    public void A_download_that_does_not_read_falls_back_to_the_packaged_file_with_an_error_and_no_parse_alarm(string body)
    {
        FrameAppConfig.ServerUrls = ["ws://127.0.0.1:8006/corvane/"];
        EngineSettings.ServerConfigVersion = "abc";
        EngineSettings.ServerConfigFileName = "Wabc";
        // Creates the folder and a valid file first, so that the path can be looked up and the
        // body then overwritten.
        Download("ObsoleteConfig", "Wabc", "{}");
        var path = JsonConfigParser.GetDownloadedConfigPath("Wabc")!;
        // The two bodies fail at different steps: the garbage cannot be deciphered, while the
        // enciphered null deciphers well but holds no object of tables.
        File.WriteAllText(path, body == "null" ? JsonEncryptUtil.FileTextCipher.EncryptFileText("Wabc", "null", "Wabc") : body);
        var alarms = 0;
        Action<object?> onError = _ => alarms++;
        AppMsgDispatcher.Instance.AddListener(AppMsg.ConfigParseError, onError);
        try
        {
            Assert.Equal("packaged", LoadTitle());
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.ConfigParseError, onError);
        }

        // The load succeeded in the end, so the trouble goes to the error log only and the
        // ConfigParseError message is not sent.
        Assert.Equal(0, alarms);
        Assert.Contains(log.Errors, e => e.Contains("does not read; the packaged one is used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_download_rolls_back_to_the_packaged_file_only_when_allowed()
    {
        // A file name is set but nothing is written to disk. The same setup without the rollback
        // flag is the last of the failure cases below.
        EngineSettings.ServerConfigVersion = "abc";
        EngineSettings.ServerConfigFileName = "Wabc";
        EngineSettings.AllowRollbackConfig = true;

        Assert.Equal("packaged", LoadTitle());
        Assert.Contains("[JsonConfigParser]Read Rollback Config", log.Infos);
    }

    /// <summary>
    /// Each packaged text gets one step further before it fails: reading, deciphering, parsing,
    /// finding the table, mapping the rows. In the last entry "download" is not file text but a
    /// mark that makes the test ask for a download that does not exist.
    /// </summary>
    public static TheoryData<string, string?> Failures => new()
    {
        { "no packaged file", null },
        { "not enciphered", "{\"Task\":[]}" },
        { "not JSON", Pack("Task: 1") },
        { "table absent", Pack("{\"Other\":[]}") },
        { "rows do not map", Pack("{\"Task\":[{\"id\":\"one\"}]}") },
        { "no file at all", "download" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_completes_in_the_error_state(string what, string? file)
    {
        if (file == "download")
        {
            EngineSettings.ServerConfigVersion = "abc";
            EngineSettings.ServerConfigFileName = "Wabc";
        }
        else
        {
            EngineSettings.ServerConfigVersion = Stamp;
            packaged = file;
        }

        var errors = 0;
        Action<object?> onError = _ => errors++;
        AppMsgDispatcher.Instance.AddListener(AppMsg.ConfigParseError, onError);
        try
        {
            Assert.Null(LoadTitle());
            // A failed table still completes, and exactly once.
            Assert.Equal(1, VOModelBaseTests.TaskVOModel.Instance.parsedCalls);
            // Only a minimum is checked, as a failure of the whole file and the failure of the
            // table asking for it can each send a message.
            Assert.True(errors >= 1, what);
            Assert.Equal(NetState.ConfigParseError, WSNetMgr.Instance.GetNetState());
            Assert.Contains(log.Errors, e => e.StartsWith("[JsonConfigParser]ConfigPath: ", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Errors, e => e.Contains("Zt4mWq9Lr2Vx6Np1", StringComparison.Ordinal));
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.ConfigParseError, onError);
        }
    }

    [Fact]
    public void A_failed_file_is_read_once_and_each_later_table_reports_its_own_error()
    {
        packaged = "not a cipher text";
        EngineSettings.ServerConfigVersion = Stamp;
        var errors = 0;
        Action<object?> onError = _ => errors++;
        AppMsgDispatcher.Instance.AddListener(AppMsg.ConfigParseError, onError);
        try
        {
            LoadTitle();
            // Discards the table but not the parser's memory of the failed file, so the second
            // load starts with a new model and must not read the file again.
            VOModelBaseTests.TaskVOModel.Instance.Dispose();
            LoadTitle();

            Assert.Equal([ClientPath], reads);
            // The first load reports the file and then its table, the second only its table: 2 + 1
            // = 3.
            Assert.Equal(3, errors);
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.ConfigParseError, onError);
        }
    }
}
