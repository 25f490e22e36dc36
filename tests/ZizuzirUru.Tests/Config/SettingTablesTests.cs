/*
 * Tests how table rows become typed values, first with small hand-made tables and then with the
 * committed ones. Fill places a fixture in the parser's cache and runs the model's Init on it,
 * which also writes the static settings classes. Those classes keep their values between tests, so
 * the first test ends with a full load that sets them back to the committed values.
 */
using TesselCore.Data.Config;
using ZizuzirUru.Config;

namespace ZizuzirUru.Tests.Config;

public sealed class SettingTablesTests
{
    private static void Fill(string table, string rows)
    {
        // Wraps the rows in an object under the table's name, the shape in which the parser looks
        // a table up.
        JsonConfigParser.SetCache(false, ConfigCache.FromJson("fixture", "{\"" + table + "\":" + rows + "}"));
        try
        {
            // Single throws if the table isn't registered, so a ConfigLoad must exist before Fill
            // is called.
            ConfigMgr.Instance.ConfigModels.Single(m => m.Key == table).Value.Init();
        }
        finally
        {
            JsonConfigParser.SetCache(false, null);
        }
    }

    [Fact]
    public void Each_setting_converts_on_its_own_and_a_bad_array_keeps_its_default_while_the_fill_goes_on()
    {
        using var load = new ConfigLoad();
        // The rows cover different paths: a fraction for an int, an array written as text, text
        // that is no array, and real arrays. FinalMoneyTime sits in the middle to show that the
        // rows after it are still applied.
        Fill(
            ConfigTableNames.Common,
            """
            [
              {"id":1,"staticKey":"PassCardExpAndDiamondRate","staticType":"int","staticValue":0.5},
              {"id":2,"staticKey":"ShowMoneyTime","staticType":"int[]","staticValue":"[10, 20]"},
              {"id":3,"staticKey":"FinalMoneyTime","staticType":"int[]","staticValue":"fifty"},
              {"id":4,"staticKey":"IceDropAmount","staticType":"int[]","staticValue":[1, 2]},
              {"id":5,"staticKey":"expCardPR","staticType":"float","staticValue":"0.25"},
              {"id":6,"staticKey":"ToolRewardDropAmount","staticType":"float[]","staticValue":[1, 2.5]}
            ]
            """);
        Fill(
            ConfigTableNames.CommonActivity,
            """[{"id":1,"staticKey":"isOpenGuidance","staticValue":"yes"},{"id":2,"staticKey":"MinGuidanceVer","staticValue":"3"}]""");
        Fill(ConfigTableNames.ExchangeCommon, """[{"id":1,"staticKey":"OutputProb","staticValue":[0.5, 0.25, 0.25]}]""");
        Fill(ConfigTableNames.AppCommon, """[{"id":1,"staticKey":"InviteReward","staticValue":true}]""");
        // Copied here because Errors is evaluated on use and would otherwise also include lines
        // from the Run below.
        var errors = load.Errors.ToList();

        // No fixture row names this setting, so it keeps its built-in value.
        Assert.Equal(900, CommonVOStatic.AdReductionTime);
        // The 0.5 becomes 0 for an int, without an error.
        Assert.Equal(0, CommonVOStatic.PassCardExpAndDiamondRate);
        Assert.Equal([10, 20], CommonVOStatic.ShowMoneyTime);
        Assert.Equal([50, 75], CommonVOStatic.FinalMoneyTime);
        Assert.Equal([1, 2], CommonVOStatic.IceDropAmount);
        Assert.Equal(0.25f, CommonVOStatic.expCardPR);
        Assert.Equal([1f, 2.5f], CommonVOStatic.ToolRewardDropAmount);
        // "yes" is not accepted as true and gives false, again without an error. In the same way,
        // true for the number InviteReward gives 0.
        Assert.False(CommonActivityVOStatic.isOpenGuidance);
        Assert.Equal(3, CommonActivityVOStatic.MinGuidanceVer);
        Assert.Equal([0.5f, 0.25f, 0.25f], ExchangeCommonVOStatic.OutputProb);
        Assert.Equal(0, AppCommonVOStatic.InviteReward);
        // Exactly one error is expected, so the badly typed single values above must stay silent.
        Assert.Equal(["[ConfigValueParser]Common: the value of FinalMoneyTime is not a JSON array of int[]; its default is kept"], errors);

        // The committed tables hold every setting at its built-in value.
        load.Run();
        // Skips the errors counted before, so this checks just the full load.
        Assert.Empty(load.Errors.Skip(errors.Count));
        Assert.Equal(10, CommonVOStatic.PassCardExpAndDiamondRate);
        Assert.Equal([30, 55], CommonVOStatic.ShowMoneyTime);
        Assert.True(CommonActivityVOStatic.isOpenGuidance);
        Assert.Equal([0.8f, 0f, 0.2f], ExchangeCommonVOStatic.OutputProb);
        Assert.Equal([0, 0, 10], CommonVOStatic.ToolDropTypeProbability);
        Assert.Equal(800, AppCommonVOStatic.InviteReward);
        Assert.Equal("2", ConfigValueParser.CellText(ExchangeCommonVOModel.Instance.GetStaticValueByStaticKey("InviteRewardPPCash")));
        Assert.NotNull(ExchangeCommonVOModel.Instance.GetVOByStaticKey("CommonVerify"));
    }

    [Fact]
    public void Rows_keep_their_typed_columns_maps_lists_and_the_indonesian_column()
    {
        using var load = new ConfigLoad().Run();

        Assert.Equal("Berlian tidak cukup", LangueVOModel.Instance.GetVOByKey(LangueVOSKey.Not_enough_diamonds)!.@in);
        Assert.Equal("Berlian tidak cukup", LangueVOModel.Instance.GetStringByKeyAndFieldKey(LangueVOSKey.Not_enough_diamonds, BaseLangueVOField.@in));
        // The at sign lets C# use the keyword "in" as a member name. The table's own list of
        // columns carries the sign as part of the text.
        Assert.Contains("@in", LangueVOModel.Instance.GetFieldKeys()!);
        Assert.Equal("No hay suficientes diamantes", LangueVOModel.Instance.GetStringByFieldKey(1, BaseLangueVOField.es));
        var pass = PassCardVOModel.Instance.GetVO(1)!;
        Assert.Equal(0.1f, pass.baseWhiteReward![3]);
        Assert.Equal(10f, pass.baseBlackReward![1]);
        // An absent condition stays null and isn't turned into an empty array.
        Assert.Null(GuidanceVOModel.Instance.GetVO(1)!.condition);
        Assert.Equal([1], GuidanceVOModel.Instance.GetVO(2)!.condition);
        // Larger than an int can hold (2,147,483,647), so the column has to stay a long.
        Assert.Equal(5_000_000_000L, DayRewardVOModel.Instance.GetFirstVO()!.diamondMax);
        Assert.True(ModuleControlVOModel.Instance.GetVOByKey("Raffle")!.isClose);
        Assert.Equal(["knock_1", "knock_2"], ToolsLevVOModel.Instance.GetVO(1)!.animName);
        Assert.All(ToolsLevVOModel.Instance.GetVOList(), t => Assert.True(File.Exists(Path.Combine(UIBindings.RepoPaths.Root, "assets", t.path + ".template.json")), t.path));
        Assert.Equal(["id"], ScratchVOModel.Instance.HeadFields);
        Assert.Empty(Sheet2VOModel.Instance.HeadFields);
        var row = PayPalCardVOModel.Instance.GetVO(2)!;
        // The index counts from 0, so the row with id 2 is at index 1.
        Assert.Equal((ConfigTableNames.PayPalCard, 1), (row.GetVOModel()!.VOName, row.index));
        Assert.Empty(load.Errors);
    }
}
