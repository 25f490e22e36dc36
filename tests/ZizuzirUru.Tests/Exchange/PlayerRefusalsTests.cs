/*
 * Checks that a server refusal handled in one host is logged as a warning, not an error, after an
 * exchange controller started under an earlier host has been disposed. Each fixture is created
 * just before its own controller's Init, and the refusal travels only through the later fixture's
 * dispatcher.
 */
using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Exchange;
using ZizuzirUru.Tests.Main;

namespace ZizuzirUru.Tests.Exchange;

public sealed class PlayerRefusalsTests
{
    [Fact]
    public void A_refusal_in_one_host_stays_a_warning_when_an_earlier_hosts_exchange_controller_goes()
    {
        var debug = EngineSettings.DebugMode;
        EngineSettings.DebugMode = true;
        try
        {
            using var earlier = new StoreFixture();
            var earlierExchange = new Exchange_CommonCtrl();
            earlierExchange.Init();
            using var later = new StoreFixture();
            var net = WSNetDispatcher.In(later.Engine.Host.Context)!;
            var laterExchange = new Exchange_CommonCtrl();
            laterExchange.Init();
            // Runs after the later Init, so a teardown reaching beyond its own host would change
            // the result below.
            earlierExchange.Dispose();
            var refused = new BaseS2CJsonProto { type = "S2C_redeem_spec_coin", err = "NOT ENOUGH COINS" };
            refused.SetRawJson("{\"type\":\"S2C_redeem_spec_coin\"}");

            using var log = new LogCapture();
            net.Dispatch(refused);
            later.Engine.Host.RunFrame();

            var line = "[WSNetDispatcher]Response: S2C_redeem_spec_coin Error: NOT ENOUGH COINS\n";
            // Counting both logs pins the severity as well as the text.
            Assert.Equal((1, 0), (log.Warnings.Count(w => w.StartsWith(line, StringComparison.Ordinal)), log.Errors.Count(e => e.StartsWith(line, StringComparison.Ordinal))));
            laterExchange.Dispose();
        }
        finally
        {
            EngineSettings.DebugMode = debug;
        }
    }
}
