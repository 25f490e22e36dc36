/*
 * Starts two hosts one after the other, so that the second is current, then registers the launch
 * scenes in the first host's context and watches which host's dispatcher carries the loading
 * messages. Each test gets its scene from the first host's SceneMgr, enters it and reads the
 * labels that Listen collected. Each disposes that SceneMgr itself before the fixtures go, second
 * fixture first.
 */
using TesselCore.Assets;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Tests.Main;

/// <summary>The launch scenes registered for one host show, report and hide its loading screen while a later host is current.</summary>
public sealed class HostOwnedScenesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_scene_registered_for_an_earlier_host_shows_its_loading_screen_and_loads_through_that_host(int sceneId)
    {
        // The cached object goes into the first host's ResMgr before the second host exists, so
        // getting the same reference back from the scene's loader shows that it reads the first
        // host's assets.
        using var first = new EngineFixture();
        var cached = new object();
        ResMgr.In(first.Host.Context).AddCacheAsset("Data/held", cached);
        using var second = new EngineFixture();
        var heard = Listen(first, second, AppMsg.ShowLoadingUI);
        SceneRegistry.RegisterScenes(first.Host.Context);
        var scene = SceneMgr.In(first.Host.Context).GetScene(sceneId)!;

        scene.Enter();

        Assert.Equal(["first"], heard);
        Assert.Same(cached, ((AssetLoader)scene.GetAssetLoader()!).GetAsset<object>("Data/held"));
        SceneMgr.In(first.Host.Context).Dispose();
    }

    [Fact]
    public void The_gameplay_scene_of_an_earlier_host_hides_that_hosts_loading_screen_once_its_loading_completes()
    {
        using var first = new EngineFixture();
        using var second = new EngineFixture();
        var heard = Listen(first, second, AppMsg.HideLoadingUI);
        var switched = Listen(first, second, AppMsg.SceneSwitchComplete.Id);
        SceneRegistry.RegisterScenes(first.Host.Context);
        var scene = SceneMgr.In(first.Host.Context).GetScene(2)!;
        scene.Enter();

        // The later host's completion comes first as the negative case: a scene listening on the
        // current host would hide a loading screen here, before its own host has reported
        // anything.
        AppMsgDispatcher.In(second.Host.Context).Dispatch(AppMsg.LoadingUIProgressComplete, 100);
        Assert.Empty(heard);
        AppMsgDispatcher.In(first.Host.Context).Dispatch(AppMsg.LoadingUIProgressComplete, 100);
        scene.HandleSwitchComplete();

        Assert.Equal(["first"], heard);
        Assert.Equal(["first"], switched);
        SceneMgr.In(first.Host.Context).Dispose();
    }

    /// <summary>
    /// Both hosts write to one list, so equality with ["first"] proves two things at once: the
    /// first host heard the message exactly once and the second did not hear it.
    /// </summary>
    private static List<string> Listen(EngineFixture first, EngineFixture second, uint id)
    {
        var heard = new List<string>();
        AppMsgDispatcher.In(first.Host.Context).AddListener(id, _ => heard.Add("first"));
        AppMsgDispatcher.In(second.Host.Context).AddListener(id, _ => heard.Add("second"));
        return heard;
    }
}
