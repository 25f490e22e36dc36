/*
 * Follows the ribbon effect of the claim popup through its life: a burst on opening, a falling
 * effect that takes its place in the same holder, and removal on close. It loads the real assets,
 * so the constructor sets the content path and registers the loaders before the resource manager
 * starts. Both are process-wide, which is why Dispose releases them again.
 */
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class ClaimRibbonTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly ExchangeMoneyUICtrl ctrl;

    public ClaimRibbonTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        ResMgr.Instance.Init();
        ctrl = new ExchangeMoneyUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("ExchangeMoneyUICtrl", ctrl);
        ctrl.Init();
    }

    public void Dispose()
    {
        ResMgr.Instance.Dispose();
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    [Fact]
    public void The_claim_screen_bursts_ribbons_then_lets_them_fall_until_it_closes()
    {
        GameUIUtil.ShowRewardWindow(Engine.Host.HostContext.Current, new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f });
        fx.Engine.Host.RunFrames(2);
        var screen = ctrl.view!;
        var holder = screen.View!.graphRibbon!;
        // The burst is kept here because the holder's target is replaced later; without this
        // reference its end could not be checked.
        var burst = (SceneObject)holder.NativeObject!.Target;
        Assert.Null(screen.effectObject);

        fx.Engine.RunSeconds(1.1);
        var falling = screen.effectObject!;
        Assert.Same(falling, holder.NativeObject!.Target);
        Assert.True(holder.NativeObject.DrawsInPlace);

        fx.Engine.RunSeconds(3);
        // By now 4.1 seconds have run: the burst has ended by itself, while the falling effect
        // lasts until the popup closes.
        Assert.False(burst.IsAlive);
        Assert.True(falling.IsAlive);

        screen.OnClickClose();
        fx.Engine.Host.RunFrames(2);
        Assert.False(falling.IsAlive);
    }
}
