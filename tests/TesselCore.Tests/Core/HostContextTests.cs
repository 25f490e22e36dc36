/*
 * Checks that two engine hosts alive in the same process keep their managers, dispatchers, stages,
 * caches and audio apart. Creating an EngineFixture makes its host the current one, and Instance
 * follows the current host, while In and ExistingIn take the context of a named host. The tests
 * therefore build a first host, make something there, build a second and then act on the first
 * object. What it reaches must still belong to the first host. Small probe types expose the
 * dispatcher that each kind of owner resolves.
 */
using Engine.Host;
using Engine.Audio;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;

namespace TesselCore.Tests.Core;

public sealed class HostContextTests
{
    private const uint Key = 7;

    public sealed class CountingMgr : Singleton<CountingMgr>
    {
        public int Creates { get; private set; }

        /// <summary>
        /// Looked up through the manager's own Services on each read, so it shows which host the
        /// manager belongs to, not which one is current.
        /// </summary>
        public CtrlMsgDispatcher Peer => CtrlMsgDispatcher.In(Services);

        public override void Create()
        {
            base.Create();
            Creates++;
        }
    }

    public sealed class ProbeMonoMgr : BaseMonoMgr<ProbeMonoMgr>
    {
        public CtrlMsgDispatcher Peer => CtrlMsgDispatcher.In(Services);
    }

    public sealed class WakingMono : SingletonMono<WakingMono>
    {
        public CtrlMsgDispatcher? PeerAtAwake { get; private set; }

        /// <summary>
        /// Records the peer during Awake itself; a later read could not show whether the host was
        /// already known at that moment.
        /// </summary>
        protected override void Awake() => PeerAtAwake = CtrlMsgDispatcher.In(Services);
    }

    private sealed class PlainWindow : UIBase
    {
        public PlainWindow()
            : base(null)
        {
        }

        public override void SetUIConfig(UIConfig config)
        {
        }
    }

    private sealed class ProbeModel : ModelBase
    {
        /// <summary>
        /// Exposes the inherited dispatcher field so that a test can compare it.
        /// </summary>
        public CtrlMsgDispatcher? Ctrl => ctrlDispatcher;

        public override void OnInit()
        {
        }

        public override void OnReset()
        {
        }

        public override void OnDispose()
        {
        }
    }

    [Fact]
    public void Two_hosts_own_their_own_managers_dispatchers_and_stage_and_instance_follows_the_host_made_last()
    {
        using var first = new EngineFixture();
        var firstMgr = CountingMgr.Instance;
        var firstStage = UiStage.Create();
        var heard = new List<string>();
        CtrlMsgDispatcher.Instance.AddListener(Key, _ => heard.Add("first"));

        using var second = new EngineFixture();
        CtrlMsgDispatcher.Instance.AddListener(Key, _ => heard.Add("second"));
        // Instance now means the second host, so only its listener hears this. The first host's
        // listener has to be reached through its context on the next line.
        CtrlMsgDispatcher.Instance.Dispatch(Key, null);
        first.Host.Context.Get<CtrlMsgDispatcher>().Dispatch(Key, null);

        Assert.Equal(["second", "first"], heard);
        Assert.NotSame(firstMgr, CountingMgr.Instance);
        // One Create for each host: making the second manager did not run the first one's again.
        Assert.Equal((1, 1), (firstMgr.Creates, CountingMgr.Instance.Creates));
        Assert.Same(firstMgr, CountingMgr.ExistingIn(first.Host.Context));
        Assert.Same(first.Host.Context.Get<CtrlMsgDispatcher>(), firstMgr.Peer);
        Assert.Same(firstStage, UiStage.In(first.Host.Context));
        // A stage is not made on demand: none was created under the second host, so Instance is
        // null there although the first host has one.
        Assert.Null(UiStage.Instance);
    }

    [Fact]
    public void A_disposed_manager_leaves_only_its_own_hosts_slot_and_the_next_request_there_makes_a_new_one()
    {
        using var first = new EngineFixture();
        var firstMgr = CountingMgr.Instance;
        using var second = new EngineFixture();
        var secondMgr = CountingMgr.Instance;

        firstMgr.Dispose();

        // ExistingIn only looks, so the emptied slot shows as null; In, used below, fills it with
        // a new manager.
        Assert.Null(CountingMgr.ExistingIn(first.Host.Context));
        Assert.Same(secondMgr, CountingMgr.ExistingInstance);
        Assert.NotSame(firstMgr, CountingMgr.In(first.Host.Context));
    }

    [Fact]
    public void An_owner_fetches_its_dispatchers_from_the_host_it_attaches_to_not_the_one_current_when_it_was_made()
    {
        // Made before the engine fixture exists, so the constructor cannot be what ties the model
        // to that host. InitManagers does so, and creating a later host does not move it.
        var model = new ProbeModel();
        using var engine = new EngineFixture();
        model.InitManagers();
        using var later = new EngineFixture();

        Assert.Same(engine.Host.Context.Get<CtrlMsgDispatcher>(), model.Ctrl);
        Assert.NotSame(CtrlMsgDispatcher.Instance, model.Ctrl);
    }

    [Fact]
    public void A_component_manager_made_for_one_host_fetches_its_peers_there_while_another_host_is_current()
    {
        using var first = new EngineFixture();
        using var second = new EngineFixture();

        // The second host is current at this point, so only the context passed in can lead the
        // manager to the first.
        var made = ProbeMonoMgr.In(first.Host.Context)!;

        Assert.Same(first.Host.Context.Get<CtrlMsgDispatcher>(), made.Peer);
        Assert.Same(made, ProbeMonoMgr.ExistingIn(first.Host.Context));
    }

    [Fact]
    public void Each_host_loads_through_its_own_shared_loader_and_cache()
    {
        using var first = new EngineFixture();
        var cached = new object();
        ResMgr.Instance.AddCacheAsset("Data/held", cached);
        var firstLoader = ResMgr.Instance.GetAssetLoader();

        using var second = new EngineFixture();
        var secondLoader = ResMgr.Instance.GetAssetLoader();
        // Disposes the first host's manager while the second loader is in use; that loader must
        // stay open, and it must not see the asset cached under the first host.
        ResMgr.In(first.Host.Context).Dispose();

        Assert.NotSame(firstLoader, secondLoader);
        Assert.Null(secondLoader.GetAsset<object>("Data/held"));
        Assert.False(secondLoader.IsDisposed);
    }

    [Fact]
    public void A_window_made_under_one_host_loads_through_that_hosts_cache_while_another_is_current()
    {
        using var first = new EngineFixture();
        var cached = new object();
        ResMgr.Instance.AddCacheAsset("Data/held", cached);
        // Constructed while the first host is current, which is what binds it. The loader is
        // requested only after the second host has taken over.
        var window = new PlainWindow();

        using var second = new EngineFixture();

        Assert.Same(cached, window.GetAssetLoader().GetAsset<object>("Data/held"));
        window.GetAssetLoader().Dispose();
    }

    [Fact]
    public void A_ui_object_takes_the_focus_on_the_stage_of_the_host_it_was_made_under_while_another_is_current()
    {
        using var first = new EngineFixture();
        var firstStage = UiStage.Create();
        var input = new UiTextInput();
        input.SetSize(200, 60);
        firstStage.Root.AddChild(input);

        using var second = new EngineFixture();
        var secondStage = UiStage.Create();
        // Called with the second host current, so focus taken through the current host would land
        // on the wrong stage.
        input.RequestFocus();

        Assert.Same(input, firstStage.Focus);
        Assert.True(input.Focused);
        Assert.Null(secondStage.Focus);
        Assert.Same(firstStage, input.Stage);
    }

    [Fact]
    public void Each_host_fills_its_own_audio_manager_with_the_clips_its_permanent_assets_bring()
    {
        using var first = new EngineFixture();
        var firstAudio = AudioMgr.Instance!;
        firstAudio.Init();
        var firstRes = ResMgr.Instance;
        var clip = new AudioClip("held", 1, 44100, 441, new float[441]);
        firstRes.SetPermanentAssetList(new Dictionary<string, AssetKind>(StringComparer.Ordinal) { ["Audio/held"] = AssetKind.Audio });
        // Cached under the same path as in the permanent list above, because the hand-over to
        // audio needs both the kind and the loaded clip.
        firstRes.AddCacheAsset("Audio/held", clip);

        using var second = new EngineFixture();
        var secondAudio = AudioMgr.Instance!;
        secondAudio.Init();
        // Runs on the first manager while the second host is current: the clip must reach the
        // first host's audio cache and leave the second one empty.
        firstRes.OnPermanentAssetsLoaded();

        Assert.Same(clip, firstAudio.clipCache.GetValueOrDefault("Audio/held"));
        Assert.Empty(secondAudio.clipCache);
        firstAudio.Dispose();
        secondAudio.Dispose();
    }

    [Fact]
    public void A_single_instance_made_for_an_earlier_host_fetches_its_peers_there_already_when_it_wakes()
    {
        using var first = new EngineFixture();
        using var second = new EngineFixture();

        var made = WakingMono.In(first.Host.Context)!;

        Assert.Same(first.Host.Context.Get<CtrlMsgDispatcher>(), made.PeerAtAwake);
        // Making an instance for another host must not leave that host as the current one.
        Assert.Same(second.Host.Context, HostContext.Current);
    }
}
