using LocalServer.Hosting;

namespace LocalServer.Tests.Hosting;

public sealed class ServerSettingsTests
{
    [Fact]
    public void The_settings_file_sets_the_limits_and_timings_it_names_and_leaves_the_rest_at_their_defaults()
    {
        using var dir = new TestSupport.TempFolder();
        dir.Write(ServerSettings.SettingsFileName, """{"gift_card_delivery_seconds":60,"friend_online_seconds":5,"bound_earnings":false}""");
        var defaults = new LocalServerOptions();
        var options = new LocalServerOptions { DataDir = dir.Path };

        ServerSettings.Apply(options, _ => null);

        Assert.Equal((60L, 5L, false), (options.GiftCardDeliverySeconds, options.FriendOnlineSeconds, options.BoundEarnings));
        Assert.Equal((defaults.InviteTriesPerSession, defaults.ChangeIdKeepSeconds), (options.InviteTriesPerSession, options.ChangeIdKeepSeconds));
    }
}
