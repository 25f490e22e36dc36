/*
 * Checks that a scene object placed in a UI holder is drawn as part of the stage rather than by
 * the cameras. Building the draw list is what pushes the holder's position, scale and visibility
 * onto the object, so the test changes the panel, builds the list and then compares transforms.
 * Each expected position is a point in root coordinates converted by CameraMgr.
 */
using System.Numerics;
using Engine.Host;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;

namespace TesselCore.Tests.UI;

public sealed class PlacedObjectWrapperTests : IDisposable
{
    private readonly UiStage stage;

    public PlacedObjectWrapperTests()
    {
        EngineHost.CreateHeadless();
        ScreenInfo.Refresh();
        CameraMgr.Instance.Init();
        stage = UiStage.Create();
    }

    public void Dispose()
    {
        UiStage.Destroy();
        CameraMgr.ExistingInstance?.Dispose();
    }

    [Fact]
    public void A_placed_object_leaves_the_cameras_and_follows_its_holders_place_size_and_visibility_on_each_draw()
    {
        var panel = new UiComponent();
        panel.SetSize(200f, 200f);
        var holder = new UiGraph();
        holder.SetSize(40f, 40f);
        holder.Position = new Vector2(10f, 20f);
        panel.AddChild(holder);
        stage.Root.AddChild(panel);
        var obj = new SceneObject("tool");
        var child = new SceneObject("part");
        child.Transform.SetParent(obj.Transform, false);

        // The holder's centre is (10 + 20, 20 + 20) = (30, 40), and the offset (0, 5) makes it
        // (30, 45). Scale is given in percent, so (-50, 50) becomes (-0.5, 0.5), the negative X
        // mirroring the object.
        var wrapper = PlacedObjectWrapper.Place(obj, holder, new Vector2(-50f, 50f), new Vector2(0f, 5f));
        Assert.True(wrapper.DrawsInPlace);
        Assert.Same(wrapper, holder.NativeObject);
        // The layer is checked on the child because the change has to reach the whole hierarchy,
        // not just the placed root.
        Assert.Equal(PlacedObjectWrapper.OffCameraLayer, child.Layer);
        AssertAt(obj, new Vector2(30f, 45f), -0.5f, 0.5f);

        // Moved and doubled by its panel, the holder carries the object along at the next draw.
        panel.Position = new Vector2(100f, 300f);
        panel.SetScale(2f, 2f);
        stage.BuildDrawList();
        AssertAt(obj, new Vector2(100f + (30f * 2f), 300f + (45f * 2f)), -1f, 1f);

        // Hidden, it is not drawn (and so not moved either).
        panel.Visible = false;
        panel.Position = Vector2.Zero;
        Assert.Equal(0, stage.BuildDrawList().Commands.Length);
        // Still the point from the previous draw, 100 + 60 and 300 + 90, although the panel has
        // since moved to zero.
        AssertAt(obj, new Vector2(160f, 390f), -1f, 1f);

        PlacedObjectWrapper.Remove(holder, obj);
        // The object's removal is checked after a frame has run.
        EngineHost.Current!.RunFrames(1);
        Assert.Null(holder.NativeObject);
        Assert.False(obj.IsAlive);
    }

    private static void AssertAt(SceneObject obj, Vector2 rootPoint, float scaleX, float scaleY)
    {
        var expected = CameraMgr.Instance.UIToWorldPoint(rootPoint);
        Assert.Equal(expected.X, obj.Transform.Position.X, 3);
        Assert.Equal(expected.Y, obj.Transform.Position.Y, 3);
        Assert.Equal(scaleX, obj.Transform.LocalScale.X, 3);
        Assert.Equal(scaleY, obj.Transform.LocalScale.Y, 3);
    }
}
