/*
 * Follows one JSON text from WSNetMgr.ReceiveProtoMsg to a listener on WSNetDispatcher. The
 * message type has to be registered with its class before the text arrives, and a frame has to run
 * before the listener hears it.
 */
using TesselCore.Net;

namespace TesselCore.Tests.Net;

public sealed class WSNetMgrReceiveTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        WSNetMgr.ExistingInstance?.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The second text puts data first, with a type member of its own inside. Taking the first type
    /// found would give other, so the outer one must be picked, wherever it stands.
    /// </summary>
    [Theory]
    [InlineData("""{"id":7,"type":"S2C_probe","data":{"a":1},"err":""}""")]
    [InlineData("""{"data":{"a":1,"type":"other"},"err":"","id":7,"type":"S2C_probe"}""")]
    public void A_message_reaches_its_listeners_typed_and_with_its_text_whatever_the_order_of_its_members(string json)
    {
        var mgr = WSNetMgr.Instance;
        mgr.Init();
        mgr.RegisterS2C("S2C_probe", typeof(S2CJsonProto<Dictionary<string, object>>));
        var heard = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance!.AddListener("S2C_probe", heard.Add);

        mgr.ReceiveProtoMsg(json);
        engine.Host.RunFrame();

        var message = Assert.IsType<S2CJsonProto<Dictionary<string, object>>>(Assert.Single(heard));
        // The dictionary holds plain objects, so the number is converted to long before comparing,
        // whatever numeric type the parser chose.
        Assert.Equal((7L, 1L), (message.id, Convert.ToInt64(message.data!["a"], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(json, message.GetRawJson());
        // The listener and the lookup by id give the same object, not two parsed copies.
        Assert.Same(message, Assert.Single(mgr.GetReceivedById(7)!));
    }
}
