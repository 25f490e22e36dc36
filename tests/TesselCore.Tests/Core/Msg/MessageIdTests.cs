/*
 * Pins the numeric ids of the message tables, so that an inserted, removed or moved entry shows up
 * as a failing test. One test checks the two ends of each table, one checks chosen positions in
 * AppMsg, and one reads all ids of a table by reflection. The reflection tests go through IdOf,
 * which reduces plain numbers and typed keys to a uint.
 */
using System.Reflection;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Tests.Core.Msg;

public sealed class MessageIdTests
{
    /// <summary>
    /// Each row holds the table's name, its first and last id and the name the table gives itself.
    /// </summary>
    public static TheoryData<string, uint, uint, string> Tables => new()
    {
        { nameof(AppMsg), AppMsg.StartUpApp, AppMsg.Unused59, AppMsg.MsgName },
        { nameof(ChannelRawMsg), ChannelRawMsg.ReportError, ChannelRawMsg.AdEvent, ChannelRawMsg.MsgName },
        { nameof(MainThreadMsg), MainThreadMsg.AppFocusGained, MainThreadMsg.AppResume, MainThreadMsg.MsgName },
        { nameof(ModelMsg), ModelMsg.UsdChanged, ModelMsg.SpecCoinChanged, ModelMsg.MsgName },
        { nameof(GameMsg), GameMsg.WorldCreated, GameMsg.Unused60006, GameMsg.MsgName },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void First_and_last_ids_and_table_name(string table, uint first, uint last, string msgName)
    {
        // Written as literals, not computed: one more entry inside AppMsg would make its last id
        // 60 and fail here.
        var expected = new Dictionary<string, (uint, uint)>
        {
            [nameof(AppMsg)] = (1, 59),
            [nameof(ChannelRawMsg)] = (1, 22),
            [nameof(MainThreadMsg)] = (1, 2),
            [nameof(ModelMsg)] = (1, 4),
            [nameof(GameMsg)] = (60000, 60006),
        };
        Assert.Equal(expected[table], (first, last));
        Assert.Equal(table, msgName);
    }

    [Theory]
    [InlineData(nameof(AppMsg.AppFocusLost), 3)]
    [InlineData(nameof(AppMsg.AppPause), 4)]
    [InlineData(nameof(AppMsg.SwitchLanguage), 7)]
    [InlineData(nameof(AppMsg.GlobalStartUpEnd), 13)]
    [InlineData(nameof(AppMsg.ShowMessageBox), 24)]
    [InlineData(nameof(AppMsg.ConnectLoginStart), 32)]
    [InlineData(nameof(AppMsg.NetStateChange), 40)]
    [InlineData(nameof(AppMsg.UIOpened), 42)]
    [InlineData(nameof(AppMsg.UIHidden), 45)]
    [InlineData(nameof(AppMsg.ClickAppHome), 54)]
    [InlineData(nameof(AppMsg.RaycastEnableChange), 58)]
    public void App_msg_positions_without_use_still_advance_the_counter(string name, uint id)
    {
        var field = typeof(AppMsg).GetField(name)!;
        Assert.Equal(id, IdOf(field));
    }

    [Theory]
    [InlineData(typeof(AppMsg), 59)]
    [InlineData(typeof(ChannelRawMsg), 22)]
    public void Ids_run_without_gaps_in_declaration_order(Type table, int count)
    {
        // Takes the readonly fields that hold an id, whether a bare uint or a typed key, and so
        // leaves out the MsgName string.
        var ids = table.GetFields().Where(f => f.IsInitOnly && (f.FieldType == typeof(uint) || typeof(IMsgKey).IsAssignableFrom(f.FieldType)))
            .Select(IdOf).ToArray();
        // For a count of 22 the ids must be exactly 1 to 22, so a gap, a duplicate or a swap
        // fails.
        Assert.Equal(Enumerable.Range(1, count).Select(i => (uint)i), ids);
    }

    // A typed key is read by its number, so the table's order is checked across both kinds of field.
    private static uint IdOf(FieldInfo field) => field.GetValue(null) is IMsgKey key ? key.Id : (uint)field.GetValue(null)!;
}
