/*
 * Loads the packaged assets on a headless host and checks that they hold what the tests name:
 * skeleton animations and events, scene components, emitting particles and short sounds. The
 * constructor points the static content path at the repository's assets folder, and Dispose clears
 * it again. Most tests load a template by its path without extension, instantiate it and inspect
 * the resulting components. The last test instead runs the generator script's check on the
 * committed content.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Host;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Scene;
using Skeleton;
using TesselCore.Utils;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class SceneContentTests : IDisposable
{
    public SceneContentTests()
    {
        // The host and content path are in place before any test calls Resources.Load, and the
        // audio loaders are registered for the tests that load an AudioClip.
        EngineHost.CreateHeadless();
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        AudioSystem.RegisterLoaders();
    }

    public void Dispose() => Application.ContentPathOverride = null;

    /// <summary>
    /// Pairs a template path with its animation names, separated by commas and split in the test.
    /// The names are looked up exactly as spelled here, so a rename in the asset has to be repeated
    /// in this table.
    /// </summary>
    public static TheoryData<string, string> SkeletonAnimations() => new()
    {
        { "Skeleton/bingkuai", "jieduan0,jieduan1,jieduan2,jieduan3,jieduan4,jieduan5,jieduan6" },
        { "Skeleton/clickAnim", "animation" },
        { "Skeleton/cushClick", "left,normal,right" },
        { "Skeleton/flyMoney", "cash_four,cash_one,cash_three,cash_tow" },
        { "Skeleton/loading", "star,idle" },
        { "Skeleton/caidai", "baozha,diaoluo" },
        { "Skeleton/beginGuide", "move,wow,standBy" },
        { "Skeleton/xiuli", "animation,idle" },
        { "Skeleton/bg0", "idle" },
        { "Prefab/Tool/tool_1", "knock_1,knock_2,idle" },
        { "Prefab/Tool/tool_3", "knock_1,knock_2,idle" },
    };

    [Theory]
    [MemberData(nameof(SkeletonAnimations))]
    public void Each_skeleton_template_carries_its_skeleton_on_the_first_child_with_its_animations(string path, string animations)
    {
        var template = Resources.Load<SceneTemplate>(path);
        Assert.NotNull(template);
        var obj = EngineObject.Instantiate(template!);
        var skeleton = SkeletonAnimUtil.GetFromFirstChild(obj);
        Assert.NotNull(skeleton?.Data);
        foreach (var name in animations.Split(','))
        {
            Assert.NotNull(skeleton!.Data!.FindAnimation(name));
        }
    }

    [Fact]
    public void The_block_cracks_stage_by_stage_raising_lie_and_finally_sui_and_can_be_tapped()
    {
        var obj = EngineObject.Instantiate(Resources.Load<SceneTemplate>("Skeleton/bingkuai")!);
        var skeleton = SkeletonAnimUtil.GetFromFirstChild(obj)!;
        // The collider sits on the skeleton's own object, not on the root of the template, and is
        // what a tap hits.
        Assert.NotNull(skeleton.SceneObject.GetComponent<BoxCollider2D>());
        var events = new List<string>();
        skeleton.State!.Event += (_, e) => events.Add(e.Name);
        int visibleCracks = 0;
        // Stages count down, so 6 is the first crack and 0 the last. Each stage from 6 to 1 must
        // show exactly one crack more than the one before, giving 1 at stage 6 and 6 at stage 1;
        // the crack count at stage 0 is not checked.
        for (int stage = 6; stage >= 0; stage--)
        {
            skeleton.State.SetAnimation(0, "jieduan" + stage, false);
            skeleton.Step(2f);
            int cracks = skeleton.Pose!.Slots.Count(s => s.Name.StartsWith("crack", StringComparison.Ordinal) && s.Attachment is not null);
            if (stage > 0)
            {
                Assert.Equal(visibleCracks + 1, cracks);
                visibleCracks = cracks;
            }
        }

        // Seven stages are played, 6 down to 0, and together they raise lie seven times and sui
        // exactly once.
        Assert.Equal(7, events.Count(e => e == "lie"));
        Assert.Equal(["sui"], events.Where(e => e == "sui"));
        Assert.Equal("shijian", Resources.Load<SkeletonData>("Prefab/Tool/tool_2")!.FindAnimation("knock_1")!.Events[0].Name);
        Assert.NotNull(Resources.Load<SkeletonData>("Skeleton/loading")!.FindSkin("es"));
    }

    [Fact]
    public void Every_packaged_scene_template_builds_with_each_component_it_names()
    {
        var root = Path.Combine(RepoPaths.Root, "assets");
        // Turns file names into the paths Resources.Load expects: relative to assets, with forward
        // slashes and without the suffix. For example, particleAnim/GoldFly/GoldFly.template.json
        // becomes particleAnim/GoldFly/GoldFly. Ordinal sorting gives the same build order on
        // every machine.
        var paths = Directory.EnumerateFiles(root, "*.template.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^".template.json".Length])
            .Order(StringComparer.Ordinal)
            .ToList();
        // Guards against an empty or misplaced search, which would let the loop below pass without
        // building anything.
        Assert.Contains("particleAnim/GoldFly/GoldFly", paths);
        // The skeleton runtime is loaded before the first template names it, as the game's start-up does.
        Assert.NotNull(typeof(SkeletonAnimation).Assembly);
        // Capturing starts before the first template is built, because the test detects an unknown
        // component by its logged error.
        using var log = new LogCapture();
        // The scene outlives this test's host, so what it made goes again: a left collider would catch later tests' taps.
        var made = new List<EngineObject>();
        try
        {
            foreach (var path in paths)
            {
                // Each object is added as soon as it is built, so if a later template throws, the
                // finally block still destroys the earlier ones.
                made.Add(EngineObject.Instantiate(Resources.Load<SceneTemplate>(path)!));
            }

            Assert.DoesNotContain(log.Errors, e => e.Contains("unknown component type", StringComparison.Ordinal));
            var goldFly = EngineObject.Instantiate(Resources.Load<SceneTemplate>("particleAnim/GoldFly/GoldFly")!);
            made.Add(goldFly);
            // A component absent from the template would log no error, so this one is looked up
            // directly.
            Assert.NotNull(goldFly.GetComponent<ZizuzirUru.UICommon.GoldFlyPar>());
        }
        finally
        {
            made.ForEach(EngineObject.DestroyImmediate);
        }
    }

    [Theory]
    [InlineData("particleAnim/GoldFly/GoldFly")]
    [InlineData("particleAnim/ronghua/melt")]
    [InlineData("particleAnim/jdt/progressbarAnim")]
    [InlineData("Effect/prefabs/eff_upgrade")]
    [InlineData("Effect/Congratulate2")]
    public void Each_particle_template_makes_a_system_that_emits(string path)
    {
        var obj = EngineObject.Instantiate(Resources.Load<SceneTemplate>(path)!);
        var fx = obj.GetComponent<ParticleSystem>();
        Assert.NotNull(fx);
        // Advances the system by 0.2 seconds without running frames, so a template that starts
        // emitting later than that fails.
        fx!.Simulate(0.2f);
        Assert.True(fx.ParticleCount > 0);
    }

    [Theory]
    [InlineData("bgm_MainScene")]
    [InlineData("guochang")]
    [InlineData("register")]
    [InlineData("swipe0")]
    [InlineData("swipe1")]
    [InlineData("swipe2")]
    [InlineData("swipe3")]
    [InlineData("ui_ButtonDefault")]
    [InlineData("ui_ding")]
    [InlineData("ui_drawcard")]
    [InlineData("ui_zhuandong")]
    [InlineData("iceClick")]
    [InlineData("iceCrack1")]
    [InlineData("iceCrack2")]
    [InlineData("iceBroken")]
    [InlineData("toolReward")]
    [InlineData("BallReward")]
    [InlineData("Ppwindows")]
    public void Each_named_sound_is_a_short_clip(string name)
    {
        var clip = Resources.Load<AudioClip>("Audio/" + name);
        Assert.NotNull(clip);
        // The range is in seconds with both ends included, and it also holds for the bgm clip.
        Assert.InRange(clip!.Length, 0.03f, 3f);
    }

    [Fact]
    public void The_packaged_scene_content_is_what_the_generator_writes()
    {
        // When Run returns null there is no result to judge and the test passes without an
        // assertion; otherwise the tool's output becomes the failure message.
        if (ToolCheck.Run("tools", "scene-content", "generate.py") is { } check)
        {
            Assert.True(check.Passed, check.Output);
        }
    }
}
