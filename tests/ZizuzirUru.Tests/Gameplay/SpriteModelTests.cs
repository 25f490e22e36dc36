/*
 * Checks that SpriteModel hands out the same sprite and texture objects on repeated requests, and
 * null for icons that do not exist. The constructor sets the content path and registers the render
 * loaders before starting ResMgr.
 */
using Engine.Host;
using Engine.Rendering;
using TesselCore.Assets;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class SpriteModelTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly SpriteModel model = new();

    public SpriteModelTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        ResMgr.Instance.Init();
    }

    public void Dispose()
    {
        // The model is released first, while the resource manager is still running, and the
        // fixture goes last because it was created first.
        model.OnDispose();
        ResMgr.Instance.Dispose();
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    [Fact]
    public void A_background_icon_is_loaded_once_and_its_ui_texture_is_the_sprites_texture()
    {
        var sprite = model.GetBackgroundSprite(2);

        Assert.NotNull(sprite);
        // Compares references, so a second load giving an equal but separate sprite would fail.
        Assert.Same(sprite, model.GetBackgroundSprite(2));
        Assert.Same(sprite!.Texture, model.GetIconTexture(2));
        Assert.Same(model.GetIconTexture(2), model.GetIconTexture(2));
    }

    [Fact]
    public void Missing_icons_give_nothing_and_a_financial_texture_outside_the_list_logs_an_error()
    {
        using var log = new TestSupport.LogCapture();

        Assert.Null(model.GetBusinessIcon(99));
        Assert.Null(model.GetCollectSprite(99));
        // Index 0 lies outside the financial list and gives null as well as a logged error, so the
        // log capture has to be open before the call.
        Assert.Null(model.GetFinancialTexture(0));
        Assert.Contains(log.Texts, t => t.Contains("[SpriteModel]No financial texture 0", StringComparison.Ordinal));
    }
}
