/*
 * Pins numeric message ids, name table sizes and two currency symbols as literals, so a shift in
 * numbering or a lost name fails here. The CtrlMsg ids are read through reflection, the UICtrlMsg
 * and ChannelMsg ones directly. The tests share no state and need no set-up.
 */
using TesselCore.Core.Events;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Protocol;

public sealed class MessageIdTableTests
{
    /// <summary>
    /// The looked-up field must be static, as it is read without an instance. It may hold a key
    /// object, whose Id is compared, or a bare uint, which is unboxed.
    /// </summary>
    [Theory]
    [InlineData(1u, nameof(CtrlMsg.CommonEvent))]
    [InlineData(19u, nameof(CtrlMsg.GameDataLoaded))]
    [InlineData(28u, nameof(CtrlMsg.RankCommissionReceived))]
    public void Ctrl_msg_ids_count_from_one(uint expected, string name) =>
        Assert.Equal(expected, typeof(CtrlMsg).GetField(name)!.GetValue(null) switch
        {
            IMsgKey key => key.Id,
            var id => (uint)id!,
        });

    [Fact]
    public void UI_ctrl_msg_blocks_start_at_their_base_while_the_first_block_starts_at_one()
    {
        Assert.Equal(1u, UICtrlMsg.ShowUpdateWithCallback);
        Assert.Equal(4u, UICtrlMsg.NetworkLostReconnect);
        Assert.Equal(60004u, UICtrlMsg.OpenMainUI);
        Assert.Equal(60066u, UICtrlMsg.FlyItemLanded);
        Assert.Equal(90000u, UICtrlMsg.OpenGameExchangeUI);
        Assert.Equal(200020u, UICtrlMsg.ExchangeStatusChanged);
        Assert.Equal(260000u, UICtrlMsg.OpenGuidanceUI);
        Assert.Equal(260003u, UICtrlMsg.GuideNextStep);
        Assert.Equal(10001u, ChannelMsg.LoginBindToken);
    }

    [Fact]
    public void Name_tables_hold_every_key()
    {
        // GetFields without flags counts public fields only, so adding a key means raising the
        // number here.
        Assert.Equal(33, typeof(CtrlNames).GetFields().Length);
        Assert.Equal(58, typeof(UICtrlNames).GetFields().Length);
        Assert.Equal(63, typeof(UINames).GetFields().Length);
        Assert.Equal("\uFFE5", CurrencySymbols.JPY_Symbol);
        Assert.Equal("SAR", CurrencySymbols.SAR_Symbol);
    }
}
