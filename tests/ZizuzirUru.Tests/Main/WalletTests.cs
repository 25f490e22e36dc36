/*
 * Checks how the store's wallet carries cash from pending through in flight to confirmed, and how
 * money still landing is counted. The recording link supplies the id that a reply must carry, and
 * StoreFixture.Receive delivers the reply. Listeners on the bindable figures collect each change,
 * so a brief dip or double count between two steps would show.
 */
using TesselCore.Data;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class WalletTests
{
    /// <summary>
    /// The body is spliced in after the id, so it must be bare members without outer braces.
    /// </summary>
    private static S2C_update_spec_coin Reply(long id, string body)
    {
        var json = $"{{\"type\":\"S2C_update_spec_coin\",\"id\":{id},{body}}}";
        var message = JsonUtil.FromJson<S2C_update_spec_coin>(json)!;
        message.SetRawJson(json);
        return message;
    }

    [Fact]
    public void Cash_moves_from_pending_to_in_flight_to_confirmed_without_the_figure_dipping_and_a_refusal_takes_it_off_once()
    {
        using var f = new StoreFixture();
        var wallet = f.Store.Wallet;
        var heard = new List<float>();
        wallet.Shown.BindValueChanged(c => heard.Add(c.NewValue));

        wallet.Add(0.25f);
        wallet.Add(0.12f);
        wallet.Flush();
        Assert.Equal((0f, 0.37f), (wallet.Pending, wallet.InFlight));

        var sent = f.Link.SentOf<C2S_update_spec_coin>().Single();
        f.Receive(Reply(sent.id, "\"data\":{\"type\":\"PP\",\"change\":0.37,\"spec_coin\":0.37}"));
        Assert.Equal((0f, 0.37f), (wallet.InFlight, wallet.Confirmed));

        wallet.Add(0.1f);
        wallet.Flush();
        var second = f.Link.SentOf<C2S_update_spec_coin>().Last();
        f.Receive(Reply(second.id, "\"err\":\"daily limit\""));

        // Flushing and the accepted reply add no entry, since the sum stays at 0.37. The refused
        // 0.1 gives 0.47 and then 0.37 again. Rounding removes float noise.
        Assert.Equal([0.25f, 0.37f, 0.47f, 0.37f], heard.Select(v => MathF.Round(v, 4)));
        Assert.Equal((0f, 0f, 0.37f), (wallet.Pending, wallet.InFlight, wallet.Shown.Value));
    }

    [Fact]
    public void A_landed_flight_hands_its_money_to_the_report_and_the_whole_wallet_never_counts_it_twice_or_not_at_all()
    {
        using var f = new StoreFixture();
        var wallet = f.Store.Wallet;
        var whole = new List<float>();
        Action<BindableChange<float>> hear = _ => whole.Add(wallet.ShownWithLanding);
        wallet.Shown.BindValueChanged(hear);
        wallet.Landing.BindValueChanged(hear);

        wallet.BeginLanding(1.5);
        wallet.BeginLanding(0.5);
        Assert.Equal((0f, 2f), (wallet.Shown.Value, wallet.Landing.Value));
        // The credit is made inside EndLanding's callback, so the fall of Landing and the rise of
        // Shown are one handover. A reading of 0.5 would mean the 1.5 was lost, 3.5 that it was
        // counted twice.
        wallet.EndLanding(1.5, () => wallet.Credit(1.5f));
        wallet.EndLanding(0.5, () => wallet.Credit(0.5f));

        Assert.Equal((2f, 0f), (wallet.Shown.Value, wallet.Landing.Value));
        Assert.All(whole, v => Assert.True(v is 1.5f or 2f, "the whole wallet read " + v));
        Assert.Equal(2f, whole[^1]);
    }
}
