using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Tests.Main;

/// <summary>A controller stands in the context of the host it was initialised in, so a second host never takes its calls.</summary>
public sealed class HostOwnedControllersTests
{
    [Fact]
    public void A_controller_reports_to_the_session_of_its_own_host_when_another_host_starts_later()
    {
        using var first = new EngineFixture();
        var firstSession = new UserSessionCtrl();
        firstSession.Init();
        var stats = new StatisticCtrl();
        stats.Init();
        using var second = new EngineFixture();
        var secondSession = new UserSessionCtrl();
        secondSession.Init();

        stats.RefreshGiftsSwitchStats();

        Assert.Equal("0", firstSession.Status.GetValueOrDefault("PayPal_turn_on"));
        Assert.False(secondSession.Status.ContainsKey("PayPal_turn_on"));
        Assert.Same(secondSession, UserSessionCtrl.Instance);
        secondSession.Dispose();
        stats.Dispose();
        firstSession.Dispose();
    }
}
