/*
 * Feeds player info replies through the socket manager's local dispatch and checks what InfoCtrl
 * merges into InfoModel and which messages it announces. The constructor registers the model
 * before the controller's Init, then adds listeners that write short tags to `heard`, in order of
 * arrival. Receive delivers a JSON reply; the tests then compare the model and the joined tags.
 * Dispose takes the listeners off while the dispatcher's host is still alive, and the engine goes
 * last.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class InfoMergeTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly InfoModel model = new();
    private readonly InfoCtrl ctrl = new();
    private readonly List<string> heard = new();
    /// <summary>
    /// The delegates are kept in fields because RemoveListener needs the same instances that were
    /// added; a second lambda with the same body would not match.
    /// </summary>
    private readonly Action<object?> on9;
    private readonly Action<object?> on26;
    private readonly Action<object?> on27;

    public InfoMergeTests()
    {
        ModuleMgr.Instance.RegisterModel("InfoModel", model);
        ctrl.Init();
        on9 = _ => heard.Add("9");
        on26 = p => heard.Add("26:" + p);
        on27 = p => heard.Add("27:" + p);
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.PlayerInfoUpdated, on9);
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.InviteCountChanged, on26);
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, on27);
        // Starting values that differ from the type defaults, so a merge that overwrote absent
        // members would show up as false or 0.
        model.basic = new Basic { gifts_switch = true, USD = 4.5, IDP = 2 };
    }

    public void Dispose()
    {
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.PlayerInfoUpdated, on9);
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.InviteCountChanged, on26);
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, on27);
        ctrl.Dispose();
        ModuleMgr.ExistingInstance?.Dispose();
        WSNetMgr.ExistingInstance?.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Parsing gives an absent member its default value, which looks the same as a sent false or 0.
    /// The raw text is attached so that the members really sent can still be told apart. Two frames
    /// then run before the caller looks at the results.
    /// </summary>
    private void Receive(string json)
    {
        var message = JsonUtil.FromJson<S2C_info>(json)!;
        message.SetRawJson(json);
        WSNetMgr.Instance.DispatchLocal(message);
        engine.Host.RunFrames(2);
    }

    /// <summary>
    /// The model starts with gifts_switch true and USD 4.5. {"USD":0} must store the zero and keep
    /// the switch, while {"IDP":3} leaves both. Tag 27 comes only with a real change of the switch:
    /// sending true again yields just "9".
    /// </summary>
    [Theory]
    [InlineData("""{"gifts_switch":false}""", false, 4.5, "27:False,9")]
    [InlineData("""{"IDP":3}""", true, 4.5, "9")]
    [InlineData("""{"USD":0}""", true, 0.0, "9")]
    [InlineData("""{"USD":0,"gifts_switch":true}""", true, 0.0, "9")]
    public void The_basic_section_takes_only_the_members_the_reply_carries(string basic, bool giftsSwitch, double usd, string messages)
    {
        Receive("{\"type\":\"S2C_info\",\"data\":{\"basic\":" + basic + "}}");

        Assert.Equal((giftsSwitch, usd), (model.basic!.gifts_switch, model.basic.USD));
        Assert.Equal(messages, string.Join(",", heard));
    }

    [Fact]
    public void An_invite_only_reply_announces_the_count_then_the_update_but_the_login_reply_only_the_update()
    {
        Receive("""{"type":"S2C_info","data":{"invite":{"count":3}}}""");
        Assert.Equal("26:3,9", string.Join(",", heard));
        Assert.Equal(4.5, model.basic!.USD);

        // The same kind of invite data arrives through the login reply here: the count is stored
        // as 5, yet no "26" is heard.
        heard.Clear();
        var login = new S2C_reg_login { data = new S2C_reg_login_data { extra_fields = new S2C_info_data { invite = new Invite { count = 5 } } } };
        ctrl.TakeLoginReply(login);
        Assert.Equal("9", string.Join(",", heard));
        Assert.Equal(5, model.GetInvite()!.count);
    }

    /// <summary>
    /// The reply carries both an error and a valid USD of 9, so the unchanged 4.5 shows that the
    /// error stops the merge before the data is used.
    /// </summary>
    [Fact]
    public void An_info_reply_with_an_error_changes_nothing()
    {
        Receive("""{"type":"S2C_info","err":"NO","data":{"basic":{"USD":9}}}""");

        Assert.Equal(4.5, model.basic!.USD);
        Assert.Empty(heard);
    }
}
