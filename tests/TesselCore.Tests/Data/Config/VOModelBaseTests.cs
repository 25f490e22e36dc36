using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Data.Config;

namespace TesselCore.Tests.Data.Config;

public sealed class VOModelBaseTests : IDisposable
{
    public class TaskVO : BaseVO
    {
        public string? title;
        public int reward;
    }

    public sealed class TaskVOModel : VOModelBase<TaskVOModel, TaskVO>
    {
        public int parsedCalls;

        public override string DescName => "Task.xlsx";
        public override string FileName => "Client";
        public override string VOName => "Task";
        public override IdentifyType IdentifyType => IdentifyType.Client;
        public override List<string> HeadFields => ["id", "key", "title", "reward"];
        public override bool HasStringKey => true;
        public override bool HasStaticField => true;

        public override TaskVO MakeVO() => new() { };

        public override void OnParsed() => parsedCalls++;
    }

    public sealed class LangVOModel : VOModelBase<LangVOModel, BaseVO>
    {
        public override string DescName => "Lang.xlsx";
        public override string FileName => "Local";
        public override string BaseVOName => "BaseLangue";
        public override string VOName => "Lang";
        public override IdentifyType IdentifyType => IdentifyType.Local;
        public override List<string> HeadFields => ["id", "key", "en", "fr"];
        public override bool HasStringKey => true;
        public override bool HasStaticField => false;
        public override bool IsUseFieldKeyObjDict => true;

        public override BaseVO MakeVO() => new(this);
    }

    public VOModelBaseTests()
    {
        EngineSettings.BuildStamp = "20210906182506";
        EngineSettings.ServerConfigVersion = "20210906182506";
    }

    public void Dispose()
    {
        TaskVOModel.Instance.Dispose();
        LangVOModel.Instance.Dispose();
        JsonConfigParser.SetCache(false, null);
        JsonConfigParser.SetCache(true, null);
        ConfigMgr.Instance.Dispose();
        EngineSettings.BuildStamp = null;
        EngineSettings.ServerConfigVersion = null;
    }

    private static void Tables(bool isLocal, string json) =>
        JsonConfigParser.SetCache(isLocal, ConfigCache.FromJson(isLocal ? "Local" : "Client", json));

    [Fact]
    public void Later_rows_with_a_repeated_id_win_the_index_and_all_rows_stay()
    {
        Tables(false, "{\"Task\":[{\"id\":1,\"title\":\"a\",\"index\":9},{\"id\":2,\"title\":\"b\"},{\"id\":2,\"title\":\"c\",\"unknownColumn\":1}]}");
        var model = TaskVOModel.Instance;
        model.Init();

        Assert.Equal("Data/Config/Client_20210906182506", model.ConfigAssetPath);
        Assert.Equal(3, model.GetCount());
        Assert.Equal("c", model.GetVO(2)!.title);
        Assert.Equal(1, model.GetVOList()[1].index);
        Assert.Equal(0, model.GetVOList()[0].index);
        Assert.Same(model, model.GetVOList()[0].GetVOModel());
        Assert.Equal(1, model.GetFirstId());
        Assert.Equal(2, model.GetLastId());
        Assert.Equal(1, model.parsedCalls);
    }

    [Fact]
    public void Random_picks_follow_the_engine_stream()
    {
        Tables(false, "{\"Task\":[{\"id\":10},{\"id\":11},{\"id\":12},{\"id\":13}]}");
        var model = TaskVOModel.Instance;
        model.Init();
        var saved = TesselCore.Utils.EngineRandom.Generator;
        try
        {
            TesselCore.Utils.EngineRandom.InitState(7);
            var picks = Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? model.GetRandomVO()!.id : model.Base_GetRandomVO()!.id).ToArray();
            var stream = new Random(7);
            Assert.Equal(Enumerable.Range(0, 8).Select(_ => 10 + stream.Next(0, 4)).ToArray(), picks);
        }
        finally
        {
            TesselCore.Utils.EngineRandom.Generator = saved;
        }
    }

    [Fact]
    public void Key_and_static_key_lookups()
    {
        Tables(false, "{\"Task\":[{\"id\":1,\"key\":\"daily\",\"staticKey\":\"MaxLevel\",\"staticValue\":30},{\"id\":2,\"key\":\"\",\"staticKey\":\"Name\",\"staticValue\":\"x\"}]}");
        var model = TaskVOModel.Instance;
        model.Init();
        using var log = new LogCapture();

        Assert.Equal(1, model.GetVOByKey("daily")!.id);
        Assert.Equal(2, model.GetVOByKey("")!.id);
        Assert.Equal(30L, model.GetStaticValueByStaticKey("MaxLevel"));
        Assert.Equal("x", model.GetStaticValueById(2));
        Assert.Equal(1, model.GetVOByStaticKey("MaxLevel")!.id);
        Assert.Empty(log.Errors);

        Assert.Null(model.GetVOByKey("weekly"));
        Assert.Null(model.GetStaticValueById(99));
        Assert.Null(model.Base_GetVOByStaticKey("Missing"));
        Assert.Equal(
            [
                "[VOModel]GetVO Error: Task Without this key: weekly",
                "[VOModel]GetStaticValue Error: Task Without this staticKey: 99",
                "[VOModel]Base_GetVOByStaticKey Error: Task Without this staticKey: Missing",
            ],
            log.Errors);
    }

    [Fact]
    public void An_empty_table_answers_nothing_and_logs_the_random_pick()
    {
        Tables(false, "{\"Task\":[]}");
        var model = TaskVOModel.Instance;
        model.Init();
        using var log = new LogCapture();

        Assert.Equal(0, model.GetCount());
        Assert.False(model.HasIndex(0));
        Assert.Null(model.GetRandomVO());
        Assert.Null(model.Base_GetRandomVO());
        Assert.Equal(["[VOModel]GetVOByIndex Error: Task Without this index: 0", "[VOModel]GetVOByIndex Error: Task Without this index: 0"], log.Errors);
        Assert.Null(model.GetFirstVO());
    }

    [Fact]
    public void Field_key_mode_takes_columns_from_the_widest_row()
    {
        Tables(true, "{\"Lang\":[{\"id\":1,\"key\":\"ok\",\"en\":\"OK\"},{\"id\":2,\"key\":\"no\",\"en\":\"No\",\"fr\":\"Non\"},{\"id\":3,\"key\":\"yes\",\"en\":\"Yes\",\"fr\":\"Oui\",\"n\":5},{\"id\":4,\"a\":1,\"b\":2,\"c\":3,\"d\":4}]}");
        var model = LangVOModel.Instance;
        model.Init();
        using var log = new LogCapture();

        Assert.Equal(["id", "key", "en", "fr", "n"], model.GetFieldKeys());
        Assert.Equal("Non", model.GetStringByFieldKey(2, "fr"));
        Assert.Equal("OK", model.GetStringByKeyAndFieldKey("ok", "en"));
        Assert.Equal(5L, model.GetValueByFieldKey(3, "n"));
        Assert.Equal(string.Empty, model.GetStringByFieldKey(1, "fr"));
        Assert.Equal(["[VOModel]GetValueByFieldKey Error: Lang Without this key: 1 fieldKey: fr"], log.Errors);
        Assert.Throws<InvalidCastException>(() => model.GetStringByFieldKey(3, "n"));
        Assert.StartsWith("Data/Config/Local_", model.ConfigAssetPath);
    }

    [Fact]
    public void Date_looking_cells_keep_their_text()
    {
        const string When = "2021/09/06 18:25:06";
        Tables(false, "{\"Task\":[{\"id\":1,\"title\":\"" + When + "\",\"staticKey\":\"Start\",\"staticValue\":\"" + When + "\"}]}");
        Tables(true, "{\"Lang\":[{\"id\":1,\"key\":\"start\",\"en\":\"" + When + "\"}]}");
        TaskVOModel.Instance.Init();
        LangVOModel.Instance.Init();

        Assert.Equal(When, TaskVOModel.Instance.GetVO(1)!.title);
        Assert.Equal(When, TaskVOModel.Instance.GetStaticValueByStaticKey("Start"));
        Assert.Equal(When, LangVOModel.Instance.GetStringByFieldKey(1, "en"));
    }

    [Fact]
    public void A_language_table_whose_rows_fail_reports_once_and_keeps_no_raw_rows()
    {
        Tables(true, "{\"Lang\":[{\"id\":4294967297,\"key\":\"big\",\"en\":\"Big\"}]}");
        var model = LangVOModel.Instance;
        using var log = new LogCapture();
        model.Init();

        Assert.Equal(0, model.GetCount());
        Assert.StartsWith("[JsonConfigParser]ConfigPath: Local ConfigName: Lang Error: ", log.Errors.Single());
        Assert.Empty(model.GetFieldKeys()!);
    }

    [Theory]
    [InlineData("{\"Task\":[{\"id\":\"one\"}]}")]
    [InlineData("{\"Task\":[null,{\"id\":1}]}")]
    [InlineData("{\"Task\":{\"id\":1}}")]
    [InlineData("{\"Other\":[]}")]
    public void A_table_that_does_not_parse_leaves_no_rows_and_reports_the_error(string file)
    {
        Tables(false, file);
        var errors = 0;
        Action<object?> onError = _ => errors++;
        AppMsgDispatcher.Instance.AddListener(AppMsg.ConfigParseError, onError);
        using var log = new LogCapture();
        try
        {
            var model = TaskVOModel.Instance;
            model.Init();
            Assert.Equal(0, model.GetCount());
            Assert.Equal(1, errors);
            Assert.Equal(TesselCore.Net.NetState.ConfigParseError, TesselCore.Net.WSNetMgr.Instance.GetNetState());
            Assert.StartsWith("[JsonConfigParser]ConfigPath: Client ConfigName: Task Error: ", log.Errors.Single());
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.ConfigParseError, onError);
        }
    }

    [Fact]
    public void A_missing_packaged_file_leaves_the_table_empty_and_reported()
    {
        var previous = JsonConfigParser.PackagedTextReader;
        JsonConfigParser.PackagedTextReader = _ => null;
        using var log = new LogCapture();
        try
        {
            TaskVOModel.Instance.Init();
            Assert.StartsWith("[JsonConfigParser]ConfigPath: Data/Config/Client_20210906182506 ConfigName: Task Error: ", log.Errors[0]);
            Assert.Equal(1, TaskVOModel.Instance.parsedCalls);
            Assert.Equal(0, TaskVOModel.Instance.GetCount());
        }
        finally
        {
            JsonConfigParser.PackagedTextReader = previous;
        }
    }

    [Fact]
    public void The_file_is_read_once_per_kind()
    {
        var reads = 0;
        var previous = JsonConfigParser.PackagedTextReader;
        JsonConfigParser.PackagedTextReader = path =>
        {
            reads++;
            return JsonEncryptUtil.EncryptToString(path, "{\"Task\":[{\"id\":4}],\"Other\":[]}", string.Empty);
        };
        try
        {
            TaskVOModel.Instance.Init();
            TaskVOModel.Instance.Dispose();
            TaskVOModel.Instance.Init();
            Assert.Equal(1, reads);
            Assert.Equal(4, TaskVOModel.Instance.GetFirstId());
        }
        finally
        {
            JsonConfigParser.PackagedTextReader = previous;
        }
    }

    [Fact]
    public void Dispose_gives_a_fresh_empty_instance()
    {
        Tables(false, "{\"Task\":[{\"id\":1}]}");
        var first = TaskVOModel.Instance;
        first.Init();
        first.Dispose();
        Assert.NotSame(first, TaskVOModel.Instance);
        Assert.Equal(0, TaskVOModel.Instance.GetCount());
        Assert.Equal("Data/Config/Client_20210906182506", first.ConfigAssetPath);
    }
}
