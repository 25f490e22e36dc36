/*
 * Opens the level-up popup on the repository's assets, hides it and displays it again, to check
 * that each showing has a living ribbon object and that hiding destroys it. The constructor sets
 * the content path and registers the loaders before the resource manager starts. Dispose stops the
 * manager before it clears the path.
 */
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class LevelUpRibbonTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public LevelUpRibbonTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        ResMgr.Instance.Init();
    }

    public void Dispose()
    {
        ResMgr.Instance.Dispose();
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    [Fact]
    public void The_level_up_popup_bursts_ribbons_inside_its_window_each_time_it_shows_and_drops_them_when_it_hides()
    {
        var shown = 0;
        var passCard = fx.Record(UICtrlMsg.OpenPassCardUI);
        var popup = new GameTaskUpLvUI(null, () => shown++);
        popup.Open(null);
        fx.Engine.Host.RunFrames(2);
        var holder = popup.View!.graphAnim!;
        // Kept in a local because hiding empties the holder, after which only this reference can
        // tell whether the object was destroyed.
        var first = (SceneObject)holder.NativeObject!.Target;
        Assert.True(holder.NativeObject.DrawsInPlace);

        popup.Hide();
        fx.Engine.Host.RunFrames(2);
        Assert.False(first.IsAlive);
        Assert.Null(holder.NativeObject);
        Assert.Single(passCard);

        popup.Display(null);
        fx.Engine.Host.RunFrames(2);
        var second = (SceneObject)holder.NativeObject!.Target;
        Assert.True(second.IsAlive);
        Assert.Equal(2, shown);
    }
}
