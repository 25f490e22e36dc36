using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class MsgKeyTests : IDisposable
{
    private static readonly MsgKey<float> Amount = new(70001);

    public void Dispose() => CtrlMsgDispatcher.Instance.Clear();

    [Fact]
    public void A_typed_listener_takes_the_payload_typed_beside_an_untyped_one_and_an_untyped_post_of_another_type_reaches_it_as_the_default()
    {
        var typed = new List<float>();
        var untyped = new List<object?>();
        Action<object?> hearUntyped = untyped.Add;
        var subs = new Subscriptions();
        subs.On(CtrlMsgDispatcher.Instance, Amount, typed.Add);
        subs.On(CtrlMsgDispatcher.Instance, Amount, hearUntyped);

        CtrlMsgDispatcher.Instance.Dispatch(Amount, 0.25f);
        CtrlMsgDispatcher.Instance.Dispatch(70001u, "not a number");
        CtrlMsgDispatcher.Instance.Dispatch(Amount.Id, null);

        Assert.Equal([0.25f, 0f, 0f], typed);
        Assert.Equal([0.25f, "not a number", null], untyped);
        subs.Clear();
        Assert.False(CtrlMsgDispatcher.Instance.HasAnyListener(Amount));
    }
}
