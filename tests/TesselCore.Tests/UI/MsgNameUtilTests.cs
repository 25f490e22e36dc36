/*
 * Checks that MsgNameUtil turns table and field names into message ids, turns ids back into names,
 * and posts by name. A table is a type whose fields hold ids, registered with a callback that
 * sends to its dispatcher. AppMsg is found without registration here, while SampleMsg is
 * registered by the tests that use it. The dispatchers are shared, so Dispose clears their
 * listeners.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class MsgNameUtilTests : IDisposable
{
    /// <summary>
    /// Has one field of each kind the lookup meets: a constant, a readonly uint, a typed key and an
    /// int. The int must not count as an id, so its value 3 is never returned.
    /// </summary>
    private static class SampleMsg
    {
        public const uint Open = 10051;
        public static readonly uint Close = 10052;
        public static readonly int NotAnId = 3;
        public static readonly MsgKey<string> Typed = new(10053);
    }

    public void Dispose()
    {
        UICtrlMsgDispatcher.Instance.Clear();
        AppMsgDispatcher.Instance.Clear();
    }

    /// <summary>
    /// Zero is the answer for an unknown table, an unknown field and a field of the wrong type
    /// alike, so callers cannot tell these apart.
    /// </summary>
    [Theory]
    [InlineData("AppMsg", "SwitchLanguage", 7u)]
    [InlineData("AppMsg", "NoSuchId", 0u)]
    [InlineData("NoSuchTable", "SwitchLanguage", 0u)]
    [InlineData("SampleMsg", "Close", 10052u)]
    [InlineData("SampleMsg", "NotAnId", 0u)]
    [InlineData("SampleMsg", "Typed", 10053u)]
    public void Ids_are_found_by_table_and_field_name(string table, string name, uint expected)
    {
        MsgNameUtil.RegisterTable("SampleMsg", typeof(SampleMsg), id => UICtrlMsgDispatcher.Instance.Dispatch(id, null));

        Assert.Equal(expected, MsgNameUtil.GetId(table, name));
        Assert.Equal(expected, MsgNameUtil.GetIdByFullName(table + "." + name));
    }

    [Fact]
    public void Names_come_back_as_type_and_field_and_a_full_name_needs_a_dot()
    {
        Assert.Equal("AppMsg.UIOpened", MsgNameUtil.GetName("AppMsg", AppMsg.UIOpened));
        Assert.Null(MsgNameUtil.GetName("AppMsg", 999_999));
        // Without a dot the name cannot be split into table and field, so the result is 0 although
        // both parts are valid.
        Assert.Equal(0u, MsgNameUtil.GetIdByFullName("AppMsgSwitchLanguage"));
        Assert.Equal("AppMsg", MsgNameUtil.GetTableName(typeof(AppMsg)));
    }

    [Fact]
    public void Posting_by_name_reaches_the_tables_dispatcher_with_an_empty_payload()
    {
        // The callback decides which dispatcher receives the id and passes null as the payload,
        // which is why the list below holds a single null.
        MsgNameUtil.RegisterTable("SampleMsg", typeof(SampleMsg), id => UICtrlMsgDispatcher.Instance.Dispatch(id, null));
        var got = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(SampleMsg.Open, got.Add);
        var app = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowTips, app.Add);

        MsgNameUtil.Dispatch("SampleMsg.Open");
        MsgNameUtil.Dispatch(typeof(AppMsg), AppMsg.ShowTips);
        // The id has a listener, but the table name is unknown, so nothing may be sent: a second
        // null in the list would show that it was.
        MsgNameUtil.Dispatch("Unknown", SampleMsg.Open);

        Assert.Equal(new object?[] { null }, got);
        Assert.Equal(new object?[] { null }, app);
    }
}
