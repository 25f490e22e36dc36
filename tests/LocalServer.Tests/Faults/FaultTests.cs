using LocalServer.Faults;
using TesselCore.Core.Msg;
using TesselCore.Net;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Faults;

[Collection(ClientSideCollection.Name)]
public sealed class FaultTests
{
    public enum Outcome
    {
        Answered,
        Cancelled,
    }

    [Theory]
    [InlineData(FaultKind.Drop, Outcome.Cancelled, false)]
    [InlineData(FaultKind.DropAfterCommit, Outcome.Cancelled, false)]
    [InlineData(FaultKind.LateReply, Outcome.Answered, true)]
    [InlineData(FaultKind.MalformedFrame, Outcome.Answered, true)]
    [InlineData(FaultKind.MalformedBinaryFrame, Outcome.Answered, true)]
    [InlineData(FaultKind.OversizedFrame, Outcome.Answered, true)]
    [InlineData(FaultKind.Delay, Outcome.Answered, true)]
    [InlineData(FaultKind.ErrorText, Outcome.Answered, true)]
    public async Task Every_scripted_fault_ends_the_request_without_an_exception_escaping(FaultKind kind, Outcome outcome, bool staysConnected)
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(kind, "C2S_heartbeat", TimeSpan.FromMilliseconds(50), "SERVER BUSY"));

        var task = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        net.RunUntil(() => task.IsCompleted, "the request to end");
        for (var i = 0; i < 5; i++)
        {
            net.Frame();
        }

        Assert.Equal(outcome == Outcome.Cancelled, task.IsCanceled);
        Assert.False(task.IsFaulted);
        Assert.Equal(staysConnected, net.Net.isConnected);
        Assert.DoesNotContain(net.Errors, e => e.Contains("[WSNetDispatcher]AutoDispatch Exception", StringComparison.Ordinal));
        if (outcome == Outcome.Answered)
        {
            Assert.Equal(kind == FaultKind.ErrorText ? "SERVER BUSY" : null, (await task).err);
        }

        // The connection still carries the next request when it stayed up.
        if (staysConnected)
        {
            Assert.IsType<S2C_heartbeat>(net.Rpc<S2C_heartbeat>(new C2S_heartbeat { data = new C2S_heartbeat_data() }));
        }
    }

    [Fact]
    public async Task A_patch_merges_into_a_reply_kept_as_text()
    {
        await using var net = await NetHarness.StartAsync();
        net.Server.Clock = () => 1_767_000_000;
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.PatchReply, "C2S_heartbeat", DataPatch: new Newtonsoft.Json.Linq.JObject { ["extra"] = 1 }));

        var reply = net.Rpc<S2C_heartbeat>(new C2S_heartbeat { data = new C2S_heartbeat_data() });

        Assert.Contains("""{"time":1767000000,"extra":1}""", reply.GetRawJson(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_malformed_message_during_the_launch_sets_the_parse_error_state_but_after_the_main_scene_only_logs()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.MalformedFrame, "C2S_heartbeat"));
        net.Rpc<S2C_heartbeat>(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        Assert.Equal(1, net.Count(AppMsg.ReceiveParseError));
        Assert.Contains(NetState.PreferencesParseError, net.States);

        TesselCore.Data.NetReadyState.isGameShown = true;
        net.States.Clear();
        net.Server.Faults.Add(new Fault(FaultKind.MalformedFrame, "C2S_heartbeat"));
        net.Rpc<S2C_heartbeat>(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        Assert.Equal(1, net.Count(AppMsg.ReceiveParseError));
        Assert.DoesNotContain(NetState.PreferencesParseError, net.States);
        Assert.Contains(net.Errors, e => e.StartsWith("[WSNetMgr]ReceiveProtoMsg: 0  Exception:", StringComparison.Ordinal));
    }
}
