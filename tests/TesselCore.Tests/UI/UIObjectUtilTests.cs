/*
 * Tests the helpers for UI objects: press effects, spinning, drop callbacks, presenters bound to
 * data, and the joining of compressed textures. Each test gets its own engine and a 720 by 1280
 * stage holding a small button package, without starting the window manager. Touches and events
 * are raised directly and the one tween is ended by hand, so no test has to run frames.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.UI;
using TesselCore.Utils;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;

namespace TesselCore.Tests.UI;

public sealed class UIObjectUtilTests : IDisposable
{
    /// <summary>
    /// The two buttons share size and kind and differ in mode, "check" against "common", so the
    /// mode is what the press effect test depends on.
    /// </summary>
    private const string Buttons = """
        {"id": "btns0001", "name": "Buttons", "components": [
          {"id": "b0", "name": "btn_check", "kind": "button", "exported": true, "width": 100, "height": 88, "button": {"mode": "check"}, "children": []},
          {"id": "b1", "name": "btn_push", "kind": "button", "exported": true, "width": 100, "height": 88, "button": {"mode": "common"}, "children": []}
        ]}
        """;

    private readonly EngineFixture engine = new();
    private readonly UiStage stage;

    /// <summary>
    /// Reset destroys any earlier stage and drops loaded packages, so it must run before the stage
    /// is created and the package added.
    /// </summary>
    public UIObjectUtilTests()
    {
        UITestPackages.Reset();
        stage = UiStage.Create(720, 1280);
        UiPackage.AddPackageFromText(Buttons, "UI/Buttons");
    }

    public void Dispose()
    {
        engine.Dispose();
        UITestPackages.Reset();
    }

    /// <summary>
    /// A push button also gets its pivot moved to 0.5, so that it shrinks around its centre. A
    /// check button keeps scale 1 and pivot 0. In both cases the object becomes the last child of
    /// the root and its click callback is connected.
    /// </summary>
    [Theory]
    [InlineData("btn_check", 1f, 0f)]
    [InlineData("btn_push", 0.9f, 0.5f)]
    public void Added_buttons_get_the_press_effect_only_when_they_are_push_buttons(string asset, float downScale, float pivot)
    {
        var clicks = 0;
        var added = (UiButton)UIObjectUtil.LoadAddObject("Buttons", asset, stage.Root, new Vector2(20, 30), () => clicks++)!;

        Assert.Equal(downScale, added.DownScale);
        Assert.Equal(pivot, added.PivotX);
        Assert.Same(stage.Root, added.Parent);
        Assert.Same(added, stage.Root.GetChildAt(stage.Root.NumChildren - 1));
        added.OnClick.Call();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The box has no children to catch a touch, so it is made opaque to be hit itself. Both scale
    /// changes must be in place as soon as ProcessTouch returns, since no frame runs between them.
    /// </summary>
    [Fact]
    public void A_held_touch_presses_the_component_and_the_release_restores_it()
    {
        var box = new UiComponent { Opaque = true };
        box.SetSize(200, 200);
        stage.Root.AddChild(box);
        UIObjectUtil.SetComponentClickAnim(box, 0.9f);

        stage.ProcessTouch(0, new Vector2(50, 50), true);
        Assert.Equal(0.9f, box.ScaleX, 4);
        stage.ProcessTouch(0, new Vector2(50, 50), false);

        Assert.Equal(1f, box.ScaleX, 4);
        Assert.Equal(1f, box.ScaleY, 4);
    }

    /// <summary>
    /// The start angle is first reduced to 725 - 2 * 360 = 5. The end is the target angle plus the
    /// full turns, 30 + 360 = 390, and not counted from the start, which would give 395. Kill(true)
    /// jumps to that end.
    /// </summary>
    [Fact]
    public void Spinning_first_brings_the_rotation_under_a_turn()
    {
        var obj = new UiGraph { Rotation = 725f };

        var tween = UIObjectUtil.SpinTo(obj, 30f, 1, 0.5f);
        Assert.Equal(5f, obj.Rotation, 3);
        tween.Kill(true);

        Assert.Equal(390f, obj.Rotation, 3);
    }

    /// <summary>
    /// Setting a drop again replaces the earlier parameter, so the first event yields only
    /// "second". A payload of another type is ignored, and with a null parameter the callback
    /// receives the component itself.
    /// </summary>
    [Fact]
    public void A_drop_calls_the_callback_with_the_last_parameter_or_the_component()
    {
        var target = new UiComponent();
        var got = new List<object?>();
        UIToolkitUtil.SetDrop(target, "first");
        UIToolkitUtil.SetDrop(target, "second");

        target.OnDrop.Call(new DropCallbackData(got.Add));
        target.OnDrop.Call("not a drop payload");
        UIToolkitUtil.SetDrop(target, null);
        target.OnDrop.Call(new DropCallbackData(got.Add));

        Assert.Equal(new object?[] { "second", target }, got);
    }

    /// <summary>
    /// AddListener is called from the base constructor and already needs the journal. That works
    /// because a captured primary constructor parameter is stored before the base constructor runs;
    /// a field assigned in a constructor body would still be null.
    /// </summary>
    private sealed class Item(UiComponent? component, List<string> journal) : ListPresenterBase<UiComponent, string>(component)
    {
        public override void AddListener() => journal.Add("AddListener");

        public override void OnSetData() => journal.Add("OnSetData:" + (Data ?? "null"));
    }

    private sealed class Panel(UiComponent? component) : SubPanelPresenter<UiComponent>(component)
    {
        public int Refreshes { get; private set; }

        public override void RefreshView() => Refreshes++;
    }

    /// <summary>
    /// A presenter accepts a missing component and has index -1 until it is given one. Passing the
    /// same object twice must refresh twice, so data is not compared with the previous value.
    /// </summary>
    [Fact]
    public void Presenters_run_their_hooks_from_the_constructor_and_on_every_data()
    {
        var journal = new List<string>();
        var item = new Item(null, journal);
        Assert.Null(item.View);
        Assert.Equal(-1, item.Index);

        item.SetData("a");
        item.SetData(null);
        Assert.Null(item.Data);

        var panel = new Panel(new UiComponent());
        var data = new object();
        panel.SetData(data);
        panel.SetData(data);

        Assert.Equal(2, panel.Refreshes);
        Assert.Equal(new[] { "AddListener", "OnSetData:a", "OnSetData:null" }, journal);
    }

    /// <summary>
    /// Records each value reaching the typed SetData, including those forwarded by the overload
    /// that takes object.
    /// </summary>
    private sealed class TypedPanel(UiComponent? component) : SubPanelPresenter<UiComponent, string>(component)
    {
        public List<string?> Shown { get; } = [];

        public override void SetData(string? value)
        {
            Shown.Add(value);
            base.SetData(value);
        }
    }

    [Fact]
    public void A_typed_list_item_or_panel_given_data_of_another_type_logs_the_owner_and_both_types_and_shows_none()
    {
        using var log = new LogCapture();
        var journal = new List<string>();
        var item = new Item(null, journal);
        var panel = new TypedPanel(new UiComponent());

        // The casts select the overload that takes object. It forwards a value of the right type,
        // and for a wrong one logs an error and forwards null, so the view is emptied instead of
        // keeping old data.
        item.SetData((object)42);
        panel.SetData((object)"typed");
        panel.SetData((object)42);

        Assert.Null(item.Data);
        Assert.Equal(new[] { "AddListener", "OnSetData:null" }, journal);
        Assert.Equal(["typed", null], panel.Shown);
        Assert.Null(panel.Data);
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(nameof(Item), log.Errors[0], StringComparison.Ordinal);
        Assert.Contains(nameof(TypedPanel), log.Errors[1], StringComparison.Ordinal);
        Assert.All(log.Errors, e => Assert.True(e.Contains("System.String", StringComparison.Ordinal) && e.Contains("System.Int32", StringComparison.Ordinal), e));
    }

    /// <summary>
    /// The figures follow from blocks of 4 by 4 pixels: 256 / 4 = 64 blocks a side, 64 * 64 = 4096
    /// blocks, times 4 bytes gives 16384.
    /// </summary>
    [Theory]
    [InlineData(256, 4, 16384)]
    [InlineData(256, 8, 32768)]
    [InlineData(128, 8, 8192)]
    public void The_data_size_of_a_square_texture_follows_its_block_bytes(int width, int blockBytes, int expected) =>
        Assert.Equal(expected, TextureCombineUtil.DataSize(width, blockBytes));

    /// <summary>
    /// This format takes 8 bytes a block, hence 32768 and 8192 bytes of input. The result is 512
    /// wide, 128 * 128 blocks * 8 = 131072 bytes, and is no longer readable once uploaded. One
    /// unsupported input is enough for a null result and a logged message.
    /// </summary>
    [Fact]
    public void Two_compressed_textures_combine_into_one_and_other_formats_are_refused()
    {
        using var log = new LogCapture();
        var a = new Engine.Content.CompressedTexture(256, 256, Engine.Content.TextureFormat.PvrtcRgba4);
        a.LoadRawTextureData(Enumerable.Repeat((byte)1, 32768).ToArray());
        var b = new Engine.Content.CompressedTexture(128, 128, Engine.Content.TextureFormat.PvrtcRgba4);
        b.LoadRawTextureData(Enumerable.Repeat((byte)2, 8192).ToArray());

        var combined = TextureCombineUtil.Combine(a, b)!;
        Assert.Equal(512, combined.Width);
        Assert.False(combined.IsReadable);
        Assert.Equal(131072, combined.UploadedBytes);

        var plain = new Engine.Content.CompressedTexture(256, 256, Engine.Content.TextureFormat.RGBA32);
        Assert.Null(TextureCombineUtil.Combine(plain, b));
        Assert.Contains("Not supported.", log.Infos);
    }
}
