/*
 * Tests how GlobalMgr takes its registered managers through start-up and teardown. Small managers,
 * plain singletons and one component, write each lifecycle call to a shared Journal, and
 * RegisterAll enters them together with ModuleMgr, which has its own model and controller. The
 * tests then compare the Journal with the expected order of passes. Because the managers are
 * singletons, the constructor and Dispose clear what another test could have left behind.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Tests.Core;

public sealed class GlobalMgrTests : IDisposable
{
    /// <summary>
    /// Static because the managers are created by their singleton base and cannot be handed a list;
    /// the constructor therefore empties it for each test.
    /// </summary>
    private static readonly List<string> Journal = new();
    private readonly EngineFixture engine = new();

    public GlobalMgrTests()
    {
        Journal.Clear();
        GlobalMgr.Instance.Dispose();
        // ExistingInstance gives null when there is no instance, so this clean-up does not create
        // one merely to dispose it.
        ModuleMgr.ExistingInstance?.Dispose();
    }

    public void Dispose()
    {
        GlobalMgr.Instance.Dispose();
        ModuleMgr.ExistingInstance?.Dispose();
        PlainA.ExistingInstance?.Dispose();
        PlainB.ExistingInstance?.Dispose();
        // Takes off the listener that the start-up test adds and does not remove itself.
        AppMsgDispatcher.Instance.Clear();
        engine.Dispose();
    }

    public sealed class PlainA : Singleton<PlainA>
    {
        /// <summary>
        /// Makes Init fail on demand. Being static it outlives the instance, so the test that sets
        /// it resets it in a finally block.
        /// </summary>
        public static bool Throw { get; set; }

        public override void Init()
        {
            base.Init();
            // Written before the throw, so a failing Init still leaves its line in the Journal.
            Journal.Add("A.Init");
            if (Throw)
            {
                throw new InvalidOperationException("A fails");
            }
        }

        public override void StartUp()
        {
            base.StartUp();
            Journal.Add("A.StartUp");
        }

        public override void DisposeBefore()
        {
            base.DisposeBefore();
            Journal.Add("A.DisposeBefore");
        }

        public override void Dispose()
        {
            base.Dispose();
            Journal.Add("A.Dispose");
        }
    }

    public sealed class PlainB : Singleton<PlainB>
    {
        public override void Init()
        {
            base.Init();
            Journal.Add("B.Init");
        }

        public override void StartUp()
        {
            base.StartUp();
            Journal.Add("B.StartUp");
        }

        public override void DisposeBefore()
        {
            base.DisposeBefore();
            Journal.Add("B.DisposeBefore");
        }

        public override void Dispose()
        {
            base.Dispose();
            Journal.Add("B.Dispose");
        }
    }

    public sealed class MonoMgr : BaseMonoMgr<MonoMgr>
    {
        public override void Init()
        {
            base.Init();
            Journal.Add("Mono.Init");
        }

        public override void StartUp()
        {
            base.StartUp();
            Journal.Add("Mono.StartUp");
        }

        public override void DisposeBefore()
        {
            base.DisposeBefore();
            Journal.Add("Mono.DisposeBefore");
        }

        public override void Dispose()
        {
            base.Dispose();
            Journal.Add("Mono.Dispose");
        }
    }

    private void RegisterAll()
    {
        ModuleMgr.Instance.RegisterModel("AModel", new RecordingModel(Journal, "M"));
        ModuleMgr.Instance.RegisterCtrl("ACtrl", new RecordingCtrl(Journal, "C"));
        var global = GlobalMgr.Instance;
        global.Register(ModuleMgr.Instance);
        global.Register(PlainA.Instance);
        global.Register(MonoMgr.Instance!);
        global.Register(PlainB.Instance);
        // Registered a second time on purpose: the list must keep one entry, which gives four
        // managers and a single "A.Init".
        global.Register(PlainA.Instance);
    }

    [Fact]
    public void Start_up_initialises_all_then_starts_all_then_modules_then_posts_the_end()
    {
        RegisterAll();
        Action<object?> onEnd = _ => Journal.Add("GlobalStartUpEnd");
        AppMsgDispatcher.Instance.AddListener(AppMsg.GlobalStartUpEnd, onEnd);
        using var log = new LogCapture();

        GlobalMgr.Instance.StartUp();

        // Init finishes for all managers before the first StartUp. ModuleMgr is registered first,
        // yet its model and controller start only after B, and the end message comes last.
        Assert.Equal(
            new[] { "M.Create", "C.Create", "M.Init", "C.Init", "A.Init", "Mono.Init", "B.Init", "A.StartUp", "Mono.StartUp", "B.StartUp", "M.StartUp", "C.StartUp", "GlobalStartUpEnd" },
            Journal.Where(j => !j.Contains("Listener", StringComparison.Ordinal) && !j.Contains("Managers", StringComparison.Ordinal)));
        Assert.Equal(4, GlobalMgr.Instance.Managers.Count);
        var infos = log.Infos;
        Assert.Equal("[GlobalMgr]StartUp Start", infos[0]);
        Assert.Equal("[GlobalMgr]StartUp End", infos[^1]);
    }

    [Fact]
    public void A_throwing_manager_stops_the_pass()
    {
        RegisterAll();
        PlainA.Throw = true;
        try
        {
            Assert.Throws<InvalidOperationException>(() => GlobalMgr.Instance.StartUp());
        }
        finally
        {
            PlainA.Throw = false;
        }

        // A comes before Mono in the list, so its exception ends the Init pass there, and the
        // StartUp pass does not begin for anyone, A included.
        Assert.DoesNotContain("Mono.Init", Journal);
        Assert.DoesNotContain("A.StartUp", Journal);
    }

    [Fact]
    public void Dispose_all_runs_every_dispose_before_first_then_destroys_the_manager_group()
    {
        RegisterAll();
        GlobalMgr.Instance.StartUp();
        // Fetched before the teardown, since the test needs the reference afterwards to ask
        // whether the group is still alive.
        var group = FrameRootNames.MonoManager!;
        Journal.Clear();

        GlobalMgr.Instance.DisposeAll();
        // Runs one frame before the checks, so that a destruction carried out with the frame has
        // happened by then.
        engine.Host.RunFrames(1);

        // Every DisposeBefore precedes the first Dispose, so a manager can still reach the others
        // while it prepares to go. Both passes follow registration order.
        Assert.Equal(
            new[] { "A.DisposeBefore", "Mono.DisposeBefore", "B.DisposeBefore", "A.Dispose", "Mono.Dispose", "B.Dispose" },
            Journal);
        Assert.False(group.IsAlive);
        Assert.Empty(GlobalMgr.Instance.Managers);
        Assert.Null(ModuleMgr.ExistingInstance);
    }

    [Fact]
    public void Dispose_forgets_the_list_so_the_next_request_is_empty()
    {
        RegisterAll();
        var old = GlobalMgr.Instance;

        old.Dispose();

        // After Dispose the next read of Instance makes a new manager, and it does not inherit the
        // old list.
        Assert.NotSame(old, GlobalMgr.Instance);
        Assert.Empty(GlobalMgr.Instance.Managers);
    }
}
