/*
 * Covers the life of plain singletons and of those that live as components in the engine's scene.
 * Plain ones are created on first access and replaced after Dispose. Scene ones also depend on the
 * current engine host, which EngineFixture supplies: the host decides where they are attached,
 * whether an old instance still counts and whether a new one may be made.
 */
using Engine.Scene;
using TesselCore.Core;

namespace TesselCore.Tests.Core;

public sealed class SingletonTests
{
    public sealed class PlainMgr : Singleton<PlainMgr>
    {
        public int Creates { get; private set; }

        /// <summary>
        /// Counts calls, so a test can tell that first access to Instance ran Create exactly once.
        /// </summary>
        public override void Create()
        {
            base.Create();
            Creates++;
        }
    }

    public sealed class LooseMono : SingletonMono<LooseMono>
    {
    }

    public sealed class GroupedMono : SingletonMono<GroupedMono>
    {
        /// <summary>
        /// The tag selects the group object that becomes the parent, here the dispatcher group
        /// instead of the holder itself.
        /// </summary>
        public override string LogTag => FrameRootNames.DispatcherName;
    }

    /// <summary>
    /// Only the quitting test asks for this type, so its instance does not depend on what other
    /// tests did.
    /// </summary>
    public sealed class QuitMono : SingletonMono<QuitMono>
    {
    }

    public sealed class SampleMonoMgr : BaseMonoMgr<SampleMonoMgr>
    {
    }

    [Fact]
    public void Plain_singleton_after_dispose_is_a_new_created_instance()
    {
        var first = PlainMgr.Instance;
        first.Init();
        first.StartUp();
        first.DisposeBefore();
        // DisposeBefore alone already switches all three flags, ahead of Dispose, which gives up
        // the instance.
        Assert.Equal((false, false, true), (first.IsInit, first.IsStartUp, first.IsDispose));

        first.Dispose();
        var second = PlainMgr.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(1, second.Creates);
        Assert.Equal((false, false, false), (second.IsInit, second.IsStartUp, second.IsDispose));
        second.Dispose();
    }

    [Fact]
    public void Mono_singleton_before_the_holder_exists_stays_top_level()
    {
        using var engine = new EngineFixture(withHolder: false);

        var loose = LooseMono.Instance!;

        Assert.Null(loose.Transform.Parent);
        Assert.Equal(nameof(LooseMono), loose.SceneObject.Name);
        Assert.Same(loose, LooseMono.Instance);
    }

    [Fact]
    public void Mono_singletons_land_under_the_holder_or_their_group_created_on_first_need()
    {
        using var engine = new EngineFixture();
        var holder = FrameRootNames.EngineSingleton!;

        var loose = LooseMono.Instance!;
        var grouped = GroupedMono.Instance!;
        var mgr = SampleMonoMgr.Instance!;

        Assert.Same(holder.Transform, loose.Transform.Parent);
        Assert.Equal("[EngineSingleton]/[Dispatcher]/GroupedMono", PathOf(grouped.SceneObject));
        Assert.Equal("[EngineSingleton]/[MonoManager]/SampleMonoMgr", PathOf(mgr.SceneObject));
        Assert.Same(grouped.Transform.Parent!.SceneObject, FrameRootNames.Dispatcher);
        Assert.Same(mgr.Transform.Parent!.SceneObject, FrameRootNames.MonoManager);
        // The three children are LooseMono and the two groups; the grouped singletons sit one
        // level deeper and do not count.
        Assert.Equal(3, holder.Transform.ChildCount);
    }

    [Fact]
    public void A_destroyed_mono_singleton_is_replaced_on_the_next_request()
    {
        using var engine = new EngineFixture();
        var first = LooseMono.Instance!;

        // Destroys at once, so the next request meets a remembered instance that is no longer
        // alive.
        EngineObject.DestroyImmediate(first.SceneObject);
        var second = LooseMono.Instance!;

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void A_new_engine_host_gets_a_fresh_instance()
    {
        // The first instance belongs to this host and is not destroyed. Setting up the fixture's
        // host must be enough to make it stale.
        Engine.Host.EngineHost.CreateHeadless();
        var first = LooseMono.Instance!;

        using var engine = new EngineFixture();
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        Assert.DoesNotContain(first.SceneObject, roots);

        var second = LooseMono.Instance!;

        Assert.NotSame(first, second);
        Assert.Same(FrameRootNames.EngineSingleton!.Transform, second.Transform.Parent);
    }

    [Fact]
    public void After_quitting_no_instance_is_created()
    {
        using var engine = new EngineFixture();
        var before = QuitMono.Instance!;

        engine.Host.Shutdown();
        // With the old instance gone, Instance could only answer by creating one, which is refused
        // after shutdown.
        EngineObject.DestroyImmediate(before.SceneObject);

        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        var count = roots.Count;
        Assert.Null(QuitMono.Instance);
        roots.Clear();
        SceneObject.GetRootObjects(roots);
        // An equal number of root objects shows that the refused request left no stray object in
        // the scene.
        Assert.Equal(count, roots.Count);
    }

    [Fact]
    public void Mono_manager_flags_follow_the_manager_phases()
    {
        using var engine = new EngineFixture();
        IMgr mgr = SampleMonoMgr.Instance!;
        var concrete = (SampleMonoMgr)mgr;

        mgr.Init();
        mgr.StartUp();
        Assert.Equal((true, true, false), (concrete.IsInit, concrete.IsStartUp, concrete.IsDispose));

        mgr.DisposeBefore();
        mgr.Dispose();
        Assert.Equal((false, false, true), (concrete.IsInit, concrete.IsStartUp, concrete.IsDispose));
        // Disposing the manager does not destroy its scene object; it only stops being the one
        // Instance returns.
        Assert.True(concrete.IsAlive);
        Assert.NotSame(concrete, SampleMonoMgr.Instance);
    }

    /// <summary>
    /// Walks up the parents and puts each name in front: "GroupedMono", then
    /// "[Dispatcher]/GroupedMono", then "[EngineSingleton]/[Dispatcher]/GroupedMono". A top-level
    /// object yields just its own name.
    /// </summary>
    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            path = t.SceneObject.Name + "/" + path;
        }

        return path;
    }
}
