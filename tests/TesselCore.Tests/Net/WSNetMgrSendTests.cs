/*
 * Checks that the three send paths of WSNetMgr refuse a registered message while no connection
 * exists, and that each logs its own line. The path name picks the call, and the log is captured
 * only around that call.
 */
using TesselCore.Net;

namespace TesselCore.Tests.Net;

public sealed class WSNetMgrSendTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        WSNetMgr.ExistingInstance?.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("Send", "[WSNetMgr]Can't Send: C2S_probe \n{")]
    [InlineData("ImmediateSend", "[WSNetMgr]Can't ImmediateSend: C2S_probe | Param: webSocket != null:False isConnected:False NetConst.IsNetAvailable:True")]
    [InlineData("SendRpcTask", "[WSNetMgr]Can't SendRpcTask: C2S_probe \n{")]
    public void Without_a_connection_every_send_path_refuses_with_its_own_line(string path, string expected)
    {
        var mgr = WSNetMgr.Instance;
        mgr.RegisterC2S("C2S_probe", typeof(C2SJsonProto<object>));
        var message = new C2SJsonProto<object> { type = "C2S_probe" };
        using var log = new LogCapture();

        // SendRpcTask reports refusal through a cancelled task, so it is negated to give false
        // like the two bool results.
        var sent = path switch
        {
            "Send" => mgr.Send(message),
            "ImmediateSend" => mgr.ImmediateSend(message),
            _ => !mgr.SendRpcTask(message).IsCanceled,
        };

        Assert.False(sent);
        // Only the start is compared, because two of the lines go on with the message body after
        // the brace.
        Assert.Single(log.Infos, line => line.StartsWith(expected, StringComparison.Ordinal));
    }
}
