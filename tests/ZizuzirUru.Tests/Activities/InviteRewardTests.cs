/*
 * Check that an invite reward asked for before the config tables are parsed returns null and
 * leaves a listener for the end of parsing, which the controller removes when disposed.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Config;
using ZizuzirUru.Activities;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class InviteRewardTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Before_the_tables_are_read_the_reward_waits_for_them_and_the_wait_goes_with_the_ctrl()
    {
        // A table manager that has not read the downloaded tables yet.
        ConfigMgr.Instance.Dispose();
        Assert.False(ConfigMgr.Instance.IsClientParseEnded);
        var ctrl = RewardRoadFixture.Start("NewMakeup_InviteUICtrl", new NewMakeup_InviteUICtrl());
        var apps = AppMsgDispatcher.Instance;
        Assert.False(apps.HasAnyListener(AppMsg.ClientConfigParseEnd));

        // Asking twice must not leave a spare listener behind, because the one Dispose below has
        // to clear whatever both calls added.
        Assert.Null(ctrl.OnGiftsSwitchChanged());
        Assert.Null(ctrl.OnGiftsSwitchChanged());
        Assert.True(apps.HasAnyListener(AppMsg.ClientConfigParseEnd));

        ctrl.Dispose();
        Assert.False(apps.HasAnyListener(AppMsg.ClientConfigParseEnd));
    }
}
