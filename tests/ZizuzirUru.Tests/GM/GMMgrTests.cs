/*
 * Drives the GM commands through GMMgr, with command lines and arguments going in and answer text
 * and log lines coming out, then runs the same commands from the buttons of a GMCommandWindow.
 * GMMgr, its static hooks and the advert switch outlive a single test, so the constructor rebuilds
 * the manager as a debug build and Dispose puts the hooks and the switch back. Tests that need a
 * failure or a clash of keys swap CommandTypeSource for one that hands out the nested Throwing
 * command.
 */
using TesselCore.Debug;
using ZizuzirUru.Channel;
using ZizuzirUru.GM;

namespace ZizuzirUru.Tests.GM;

public sealed class GMMgrTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly LogCapture log = new();

    public GMMgrTests()
    {
        // Installed ahead of Init, so that the four Du_Test commands are there to be collected.
        GMCommandTable.Install();

        // A debug build, whatever release flag an earlier test's channel left behind.
        ChannelFacade.Dispose();
        GMMgr.IsReleaseBuild = static () => false;
        // The manager is a shared instance: what an earlier test collected is dropped before Init
        // collects again under the flag just set.
        GMMgr.Instance.Dispose();
        GMMgr.Instance.Init();
    }

    public void Dispose()
    {
        GMMgr.Instance.Dispose();
        // The constructor does not reset this hook, so a source left here would feed its fake
        // commands to the next test's Init.
        GMMgr.CommandTypeSource = null;
        GMMgr.IsReleaseBuild = static () => false;
        ChannelMgr.Instance.AdvertSkip = false;
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The key ends at the first space. Du_Test1 splits the rest and drops empty pieces, so "a  b
    /// c" still gives three arguments, while Du_Test2 keeps "he llo" whole.
    /// </summary>
    [Theory]
    [InlineData("Du_Test1 a b c", "参数测试:\n参数1：a 参数2：b 参数3：c")]
    [InlineData("Du_Test1 a  b c", "参数测试:\n参数1：a 参数2：b 参数3：c")]
    [InlineData("Du_Test1 a b", "参数测试:\n参数错误，请输入三个参数")]
    [InlineData("Du_Test1    ", "参数测试:\n参数错误，请输入三个参数")]
    [InlineData("Du_Test2 hello", "Echo测试:\nhello")]
    [InlineData("Du_Test2 he llo", "Echo测试:\nhe llo")]
    [InlineData("Du_Test2   ", "Echo测试:\n")]
    [InlineData("Du_Test3", "开启广告: 成功")]
    [InlineData("Du_Test4", "关闭广告: 成功")]
    public void A_command_line_answers_the_command_text(string line, string expected) =>
        Assert.Equal(expected, GMMgr.Instance.ExecuteCommand(line));

    [Fact]
    public void The_echo_command_logs_its_text_and_the_advert_commands_flip_the_skip_switch()
    {
        GMMgr.Instance.ExecuteCommand("Du_Test2", "hello");
        Assert.Contains("[GM_Frame]Du_Test2 Echo测试:\nhello", log.Infos);
        // The trailing space must not become part of the key, or the lookup would fail and the
        // switch would stay as it was.
        GMMgr.Instance.ExecuteCommand("Du_Test4 ");
        // The switch runs opposite to the command's wording: turning adverts off sets AdvertSkip,
        // turning them on clears it.
        Assert.True(ChannelMgr.Instance.AdvertSkip);
        GMMgr.Instance.ExecuteCommand("Du_Test3");
        Assert.False(ChannelMgr.Instance.AdvertSkip);
    }

    [Fact]
    public void Categories_list_their_commands_in_order_and_the_logic_class_is_empty()
    {
        // A category is the full type name of the class that holds the commands.
        var frame = GMMgr.Instance.GetCommandsByCategory("ZizuzirUru.GM.GM_Frame");
        Assert.Equal(["Du_Test1", "Du_Test2", "Du_Test3", "Du_Test4"], frame.Select(a => a.cmdKey));
        Assert.All(frame, a => Assert.Equal("ZizuzirUru.GM.GM_Frame", a.category));
        Assert.Empty(GMMgr.Instance.GetCommandsByCategory("ZizuzirUru.GM.GM_Logic"));
        Assert.Equal(4, GMMgr.Instance.GetAllCommands().Count);
    }

    [Fact]
    public void An_unknown_key_and_every_key_of_a_release_build_log_an_error_and_answer_null()
    {
        Assert.Null(GMMgr.Instance.ExecuteCommand("Nope 1"));
        Assert.Contains("[GMMgr]找不到该命令: Nope", log.Errors);

        // The constructor has already collected the commands as a debug build, so the manager is
        // torn down and set up again with the release flag in place.
        GMMgr.Instance.Dispose();
        GMMgr.IsReleaseBuild = static () => true;
        GMMgr.Instance.Init();
        // Cleared after Init, so the error asserted below can come from the lookup alone.
        log.Clear();
        Assert.Null(GMMgr.Instance.ExecuteCommand("Du_Test1 a b c"));
        Assert.Contains("[GMMgr]找不到该命令: Du_Test1", log.Errors);
        Assert.Empty(GMMgr.Instance.GetAllCommands());
    }

    [Fact]
    public void A_throwing_command_answers_its_usage_line_and_a_missing_class_only_warns()
    {
        var throwing = new Throwing();
        // Null for the other class name is what leads to the warning about GM_Logic; it does not
        // stop the Boom command from being collected.
        GMMgr.CommandTypeSource = name => name == "ZizuzirUru.GM.GM_Frame" ? [throwing] : null;
        GMMgr.Instance.CollectCommands();
        // The exception does not reach the caller: the answer is the key, a space and the
        // attribute's usage text.
        Assert.Equal("Boom 请输入数字", GMMgr.Instance.ExecuteCommand("Boom 1 2"));
        Assert.Contains(log.Errors, e => e.StartsWith("[GMMgr]ExecuteCommand Boom failed", StringComparison.Ordinal));
        Assert.Contains("[GMMgr]找不到此命令类型: ZizuzirUru.GM.GM_Logic", log.Warnings);
        Assert.Equal(["1", "2"], throwing.Seen);
    }

    [Fact]
    public void A_duplicate_key_stops_the_collection()
    {
        // Whichever class is asked for, the same key "Boom" comes back, so the second class
        // collected clashes with the first.
        GMMgr.CommandTypeSource = name => name switch
        {
            "ZizuzirUru.GM.GM_Frame" => [new Throwing()],
            "ZizuzirUru.GM.GM_Logic" => [new Throwing()],
            _ => [new Throwing()],
        };
        GMMgr.Instance.CollectCommands();
        // One command is left: the first Boom. The four from the constructor's Init are gone too,
        // so collecting starts from an empty table.
        Assert.Single(GMMgr.Instance.GetAllCommands());
        Assert.Contains(log.Errors, e => e.StartsWith("[GMMgr]CollectCommands", StringComparison.Ordinal));
    }

    private sealed class Throwing : GMCommand
    {
        public string[] Seen { get; private set; } = [];

        public override GMCommandAttribute Attribute { get; } = new("炸", "请输入数字", "Boom", 2);

        public override object? Execute(string[] allParam)
        {
            // Stored before the throw, so a test can still read which arguments arrived.
            Seen = allParam;
            throw new InvalidOperationException("boom");
        }
    }

    [Theory]
    [InlineData("Du_Test2", "hello", "", "", "Echo测试:\nhello")]
    [InlineData("Du_Test1", "1", "", "3", "参数测试:\n参数错误，请输入三个参数")]
    public void A_command_page_runs_a_button_with_its_fields_and_shows_the_answer_and_the_hint(string key, string a1, string a2, string a3, string result)
    {
        // The first type name is the class holding the Du_Test commands. In the second row the
        // middle field is empty, and the answer is the usage error, not a shifted reading of "1"
        // and "3".
        var page = new GMCommandWindow(GMMgr.CommandTypeNames[0]) { Argument1 = a1, Argument2 = a2, Argument3 = a3 };
        page.Initialize();
        var attr = page.Commands().Single(c => c.cmdKey == key);
        page.Run(attr);
        Assert.Equal(result, page.Result);
        Assert.Equal((attr.gmDesc, key, attr.paramDesc), (page.CurrentCaption, page.CurrentKey, page.Remark));

        page.OnDraw(new Engine.Mathematics.Rect(0, 0, 330, 600));
        Assert.Equal(1, page.RowCount);
        // The second class has no commands, so its page has no buttons to offer.
        Assert.Empty(new GMCommandWindow(GMMgr.CommandTypeNames[1]).Commands());
    }
}
