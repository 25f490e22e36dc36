using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Skeleton;
using TesselCore.UI;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main;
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

    [Fact]
    public void The_entities_carry_their_types_and_an_entity_keeps_its_first_component_of_a_type()
    {
        world = GpWorld.Create();
        Assert.Equal((EntityType.StaticEny, EntityType.IceEny), (world.background!.EntityType, world.iceEny!.EntityType));

        var ice = world.iceEny;
        var first = new IceComponent();
        using var log = new TestSupport.LogCapture();
        Assert.True(ice.AddComponent(first));
        Assert.False(ice.AddComponent(new IceComponent()));
        Assert.False(ice.AddComponent(null));
        Assert.Contains(log.Texts, t => t.Contains("[Entity] Entity is Exists Component:Ice", StringComparison.Ordinal));
        Assert.Same(first, ice.GetComponent(ComponentType.Ice));

        Assert.True(ice.RemoveComponent(ComponentType.Ice));
        Assert.False(ice.RemoveComponent(ComponentType.Ice));
        Assert.Null(ice.GetComponent(ComponentType.Ice));
    }
}
