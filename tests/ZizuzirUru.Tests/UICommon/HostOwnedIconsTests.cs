/*
 * Loads each icon through the context of one host, disposes that host's resource manager, and then
 * loads the icon again through a second host. Within the first host the same instance must come
 * back, after the disposal nothing may come back, and the second host must get an instance of its
 * own. Load turns the theory's icon name into the matching getter.
 */
using Engine.Host;
using Engine.Rendering;
using TesselCore.Assets;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>The reward and tool icons come from the resource manager of the host that asks, and go with it.</summary>
public sealed class HostOwnedIconsTests
{
    public static readonly TheoryData<string> Icons = ["diamonds sprite", "diamonds texture", "ice chips sprite", "tool icon"];

    [Theory]
    [MemberData(nameof(Icons))]
    public void An_icon_loaded_in_one_host_is_not_handed_out_after_its_manager_is_gone_nor_to_a_later_host(string icon)
    {
        RenderSystem.RegisterLoaders();
        // The override is static and would outlast this test, so the finally block sets it back to
        // null.
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        using var first = new EngineFixture();
        ResMgr.In(first.Host.Context).Init();
        var firstIcon = Load(icon, first.Host.Context);
        Assert.NotNull(firstIcon);
        Assert.Same(firstIcon, Load(icon, first.Host.Context));

        ResMgr.In(first.Host.Context).Dispose();
        // A null here shows that no copy kept outside the manager is still handed out.
        Assert.Null(Load(icon, first.Host.Context));

        using var second = new EngineFixture();
        ResMgr.In(second.Host.Context).Init();
        try
        {
            var secondIcon = Load(icon, second.Host.Context);
            Assert.NotNull(secondIcon);
            Assert.NotSame(firstIcon, secondIcon);
        }
        finally
        {
            ResMgr.In(second.Host.Context).Dispose();
            Application.ContentPathOverride = null;
        }
    }

    /// <summary>
    /// The ice chips sprite is the default arm, so a name added to Icons needs an arm of its own or
    /// it would test that sprite again.
    /// </summary>
    private static object? Load(string icon, HostContext services) => icon switch
    {
        "diamonds sprite" => GameUIUtil.GetDiamondsSprite(services),
        "diamonds texture" => GameUIUtil.GetDiamondsRawTexture(services),
        "tool icon" => ZizuzirUru.Gameplay.MenuUI.GetToolIcon(services, 1),
        _ => GameUIUtil.GetIceChipsSprite(services),
    };
}
