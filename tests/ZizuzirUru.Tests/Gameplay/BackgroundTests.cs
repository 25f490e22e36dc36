using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Skeleton;
using TesselCore.UI;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Tests.RewardRoad;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class BackgroundTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private GpWorld? world;

    public BackgroundTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        SkeletonAssets.RegisterLoader();
    }

    public void Dispose()
    {
        world?.Dispose();
        fx.Engine.Host.RunFrames(1);
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    [Fact]
    public void The_background_shows_the_saved_picture_and_a_change_of_id_replaces_the_animated_layer_just_above_it()
    {
        fx.Store.SetBgId(1);
        world = GpWorld.Create();
        fx.Engine.Host.RunFrames(2);
        var bg = world.background!;
        Assert.Equal(new Vector3(0f, -CameraMgr.Instance.mainCamera!.OrthographicSize, 0f), bg.down!.LocalPosition);
        Assert.Equal(3, bg.MoneySpots.Count);
        Assert.NotNull(bg.background!.Sprite);
        var first = bg.animTransform!;
        Assert.Same(bg.background.Transform.Parent, first.Parent);

        using var log = new TestSupport.LogCapture();
        fx.Store.SetBgId(2);
        fx.Engine.Host.RunFrames(1);

        Assert.False(first.SceneObject.IsAlive);
        Assert.Contains(log.Texts, t => t.StartsWith("销毁物体:", StringComparison.Ordinal));
        Assert.Equal(new Vector3(0f, -8f, 0f), bg.animTransform!.LocalPosition);
        Assert.Equal("bg2", bg.animSkeleton!.Data!.Name);
        Assert.Equal(bg.background.SortingOrder + 1, bg.animSkeleton.SortingOrder);
        Assert.Equal("animation", bg.animSkeleton.State!.GetCurrent(0)!.Animation!.Name);
    }
}
