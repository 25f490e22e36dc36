/*
 * Checks the committed configuration as a whole: which tables are registered and in what order,
 * that both passes load them without errors, and that the packed files still match their sources.
 * Tests of the loaded tables use ConfigLoad, while tests of the packer work on the source folder
 * directly. A change to a source file therefore needs a new run of the pack tool before these
 * tests pass.
 */
using ConfigPack;
using Engine.Diagnostics;
using TesselCore.Data.Config;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Config;

public sealed class ConfigTablesTests
{
    private static string Sources => Path.Combine(RepoPaths.Root, "content", "config");

    [Fact]
    public void The_register_adds_61_tables_4_of_them_local_in_case_blind_order_of_their_model_names()
    {
        // Run is not called, so this looks at the registration alone, before any rows exist.
        using var load = new ConfigLoad();
        var tables = ConfigMgr.Instance.ConfigModels.ToList();

        Assert.Equal(61, tables.Count);
        Assert.Equal(["Email", "LangueConfig", "LangueGame", "Langue"], tables.Where(t => t.Value.IsLocal()).Select(t => t.Key));
        // The suffix matters for the order. "LangueConfigVOModel" and "LangueGameVOModel" sort
        // before "LangueVOModel" because C and G come before V, whereas the bare name "Langue"
        // would come first.
        Assert.Equal(tables.Select(t => t.Key).OrderBy(n => n + "VOModel", StringComparer.OrdinalIgnoreCase), tables.Select(t => t.Key));
        Assert.All(tables, t => Assert.Equal(t.Key, ((AbstractVOModel)t.Value).VOName));
        Assert.Equal(
            ["ActivityCardMission", "PlayerExp", "ShareConfig", "ToolsLev"],
            tables.Where(t => t.Value.GetIdentifyType() == IdentifyType.Client).Select(t => t.Key));
    }

    [Fact]
    public void Both_passes_read_each_committed_file_once_and_load_every_table_without_an_error()
    {
        using var load = new ConfigLoad().Run();
        var infos = load.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();

        Assert.Empty(load.Errors);
        // Comparing the whole list proves three things at once: two reads, no repeats, and local
        // before client. The 4 local and 57 client tables below add up to the 61 registered.
        Assert.Equal(["Data/Config/Local_20210906182506", "Data/Config/Client_20210906182506"], load.Reads);
        Assert.Contains("[ConfigMgr]Local Config Total Count:4", infos);
        Assert.Contains("[JsonConfigParser]LocalConfigJson Raw Count: 4", infos);
        Assert.Contains("[ConfigMgr]Client Config Total Count:57", infos);
        Assert.Contains("[JsonConfigParser]ClientConfigJson Raw Count: 57", infos);
        Assert.True(infos.IndexOf("[ModuleMgr]AllModuleReadData") > infos.IndexOf("[ConfigMgr]Client Config Parse End"));
        // Sheet2 is left out because it may load without rows.
        Assert.All(ConfigMgr.Instance.ConfigModels.Where(t => t.Key != ConfigTableNames.Sheet2), t => Assert.True(t.Value.GetCount() > 0, t.Key));
    }

    [Fact]
    public void Every_task_key_has_an_english_name_in_the_langue_table()
    {
        using var load = new ConfigLoad().Run();
        var langue = LangueVOModel.Instance;

        // A key missing from the table and a key with an empty English text both fail, and the key
        // is the message shown.
        Assert.All(TaskVOModel.Instance.GetVOList().Select(t => t.taskKey!).Distinct(), key =>
            Assert.False(string.IsNullOrEmpty(langue.HasKey(key) ? langue.GetVOByKey(key)!.en : null), key));
    }

    [Fact]
    public void The_committed_files_are_what_the_sources_make_and_the_sources_name_only_columns()
    {
        Assert.Empty(ConfigPacker.Validate(Sources));
        var output = Path.Combine(RepoPaths.Root, "assets", "Data", "Config");
        foreach (var (name, text) in ConfigPacker.Build(Sources))
        {
            // Compares the exact text, line ends included, and names the stale file instead of
            // printing two long texts.
            Assert.True(File.ReadAllText(Path.Combine(output, name)) == text, name + " is out of date: run tools/ConfigPack");
        }
    }

    [Fact]
    public void Validation_names_a_member_that_is_no_column_and_a_table_without_a_file()
    {
        // Works on a copy, since the test damages one source file and removes another.
        var dir = Directory.CreateTempSubdirectory("config-sources-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(Sources, "*.json"))
            {
                File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
            }

            File.WriteAllText(Path.Combine(dir, "Unit.json"), "[{\"id\":1,\"UnitSufix\":\"K\"}]");
            File.Delete(Path.Combine(dir, "Human.json"));

            var problems = ConfigPacker.Validate(dir);

            Assert.Equal(2, problems.Count);
            Assert.Contains(problems, p => p.StartsWith("Human: ", StringComparison.Ordinal));
            // Rows are counted from 0, so the single row written above is row 0.
            Assert.Contains("Unit: row 0 has UnitSufix, which is no column of the table", problems);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
