/*
 * Runs a self-contained demo in which tapping an ice block plays its crack animations one stage at
 * a time. Build creates a root object that outlives scene loads, and Awake then sets up input,
 * camera, audio, the block and the overlay beneath it. Each tap, from the user or from the timer
 * in Update, goes through the click listener to Tap, which lets the paused stage animation run
 * once enough hits are in. Events in that animation trigger the sounds and particles, and its
 * completion moves to the next stage and poses it a frame later. The stage, hitsLeft and cracking
 * fields tie these callbacks together.
 */
using System.Numerics;
using Engine.Content;
using Engine.Host;
using Engine.Input;
using Engine.Mathematics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Skeleton;
using TesselCore.Core;
using TesselCore.UI;
using TesselCore.UI.Pointer;
using TesselCore.Utils;

namespace TesselCore.Debug;

/// <summary>
/// The scene services demo: the ice block cracks stage by stage on taps (a click listener on its collider), each
/// crack with a burst, a sound and a camera shake, the last one shattering it; the overlay shows frame rate and memory.
/// It taps by itself for its first eight seconds so a short run shows the cracks.
/// </summary>
public sealed class SceneDemo : Behaviour
{
    public const int HitsPerStage = 2;
    public const float AutoTapSeconds = 8f;
    public const float AutoTapInterval = 0.18f;

    private SkeletonAnimation? block;
    private ClickListener? listener;
    private Transform? world;
    /// <summary>
    /// Counts down from 6 to 0 and then starts again at 6; the number is also the suffix of the
    /// animation name, so each value needs a matching "jieduan" animation.
    /// </summary>
    private int stage = 6;
    private int hitsLeft = HitsPerStage;
    /// <summary>
    /// True from the hit that starts a crack until its animation completes; taps in between are
    /// ignored and not counted.
    /// </summary>
    private bool cracking;
    private float nextAutoTap = 0.3f;
    private int taps;

    public int Taps => taps;

    public int Stage => stage;

    public static void Build()
    {
        var root = new SceneObject("[SceneDemo]");
        EngineObject.DontDestroyOnLoad(root);
        // The singleton object is created only when absent, so one made earlier by other code is
        // kept. It must exist before the component is added below.
        if (FrameRootNames.EngineSingleton is null)
        {
            FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
            EngineObject.DontDestroyOnLoad(FrameRootNames.EngineSingleton);
        }

        root.AddComponent<SceneDemo>();
    }

    protected override void Awake()
    {
        var events = new SceneObject("EventSystem");
        events.Transform.SetParent(Transform, false);
        events.AddComponent<InputEventSystem>();
        events.AddComponent<StandaloneInputModule>();
        StageTouchFilter.Install(Services);

        CameraMgr.In(Services).Init();
        var camera = CameraMgr.In(Services).mainCamera!;
        camera.ClearColor = Color.FromBytes(0xff, 0xf4, 0xe0);
        // The raycaster is attached to the camera prepared just above, so Init has to come first.
        // The block's listener is made for 2D, and clicks on it rely on this.
        CameraMgr.In(Services).SetRaycaster(UIClickThrough.GetOrAddPhysics2DRaycaster(camera));
        AudioMgr.In(Services)?.Init();
        AudioMgr.In(Services)?.PlayBGM("bgm_MainScene");

        world = new SceneObject("World").Transform;
        world.SetParent(Transform, false);
        world.Position = WorldPosConst.GameplayWorldPos;
        Spawn("Skeleton/bg0", Vector3.Zero, -20);
        var blockObj = Spawn("Skeleton/bingkuai", new Vector3(0, 0.4f, 0), 0);
        block = blockObj is null ? null : SkeletonAnimUtil.GetFromFirstChild(blockObj);
        // If the template or its skeleton is missing, the listener stays null, which also turns
        // off the automatic taps, and Tap returns at once. The rest of the scene still runs.
        if (block?.State is { } state)
        {
            state.Event += OnSkeletonEvent;
            state.Complete += OnCrackComplete;
            ShowStagePose();
            listener = ClickListener.GetForm2D(block.SceneObject, false);
            listener.onClick = _ => Tap();
        }

        var overlay = new SceneObject("AssistAppProfiler") { Layer = LayerConst.UI };
        overlay.Transform.SetParent(Transform, false);
        overlay.AddComponent<AssistAppProfilerMB>();
    }

    protected override void Update()
    {
        // Uses unscaled time, so changes to the time scale do not slow the taps. From 0.3 s to 8 s
        // a click is simulated at most every 0.18 s, and no more than one per frame.
        if (Time.UnscaledTime < AutoTapSeconds && Time.UnscaledTime >= nextAutoTap && listener is not null)
        {
            nextAutoTap = Time.UnscaledTime + AutoTapInterval;
            UIClickThrough.SimulateClick(listener.SceneObject);
        }
    }

    protected override void OnGUI()
    {
        var title = new Rect(24, 24, Screen.Width - 48, 60);
        Gui.Label(title, "<b><size=30><color=#264653>Scene demo</color></size></b>\n<color=#ff7a59>Tap the ice block</color>");
        Gui.Label(new Rect(24, 96, Screen.Width - 48, 40), "<color=#264653>stage <b>" + Math.Max(stage, 0) + "</b>  taps <b>" + taps + "</b></color>");
    }

    /// <summary>One tap: a click effect, and the stage cracks once its hits run out.</summary>
    public void Tap()
    {
        if (block?.State is not { } state || cracking)
        {
            return;
        }

        taps++;
        AudioMgr.In(Services)?.PlayDynamicEffect("iceClick");
        // Spreads the click effects over six spots around the block: tap 1 lands at offset (0,
        // 0.4), tap 2 at (0.6, -0.4), tap 3 at (-0.6, 0.4). The -1 in z is the same for each.
        var at = block.Transform.Position + new Vector3(((taps % 3) - 1) * 0.6f, ((taps % 2) * 0.8f) - 0.4f, -1);
        PlayOnce("Skeleton/clickAnim", at, "animation", 30);
        // With two hits per stage the first tap leaves 1 and returns; the second reaches 0 and
        // starts the crack.
        if (--hitsLeft > 0)
        {
            return;
        }

        cracking = true;
        var entry = state.GetCurrent(0);
        // The stage's animation is already on track 0, held at time scale 0 by ShowStagePose, so
        // restoring the scale is what plays the crack.
        if (entry is not null)
        {
            entry.TimeScale = 1;
        }
    }

    private void ShowStagePose()
    {
        var state = block!.State!;
        var entry = state.SetAnimation(0, "jieduan" + stage, false);
        // Advances the skeleton slightly so that the new animation's opening pose is applied
        // before the scale drops to 0. Freezing first would leave the step with no time to advance
        // the entry.
        block.Step(0.01f);
        if (entry is not null)
        {
            entry.TimeScale = 0;
        }
    }

    /// <summary>
    /// Effects are timed by events inside the animation: "lie" gives a crack sound, a camera shake
    /// and a burst, "sui" the breaking sound and two effects. Other event names are ignored.
    /// </summary>
    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "lie")
        {
            AudioMgr.In(Services)?.PlayDynamicEffect(Random.Shared.Next(2) == 0 ? "iceCrack1" : "iceCrack2");
            CameraMgr.In(Services).ShakeMainCamera();
            Burst("particleAnim/GoldFly/GoldFly");
        }
        else if (e.Name == "sui")
        {
            AudioMgr.In(Services)?.PlayDynamicEffect("iceBroken");
            Burst("Effect/Congratulate2");
            PlayOnce("Skeleton/caidai", block!.Transform.Position + new Vector3(0, 0, -2), "baozha", 25);
        }
    }

    private void OnCrackComplete(TrackEntry entry)
    {
        // Only a completion that belongs to a started crack may advance the stage.
        if (!cracking)
        {
            return;
        }

        cracking = false;
        hitsLeft = HitsPerStage;
        stage--;
        if (stage < 0)
        {
            stage = 6;
        }

        // A fresh pose is set after the state finishes this callback.
        StartRoutine(NextPose());
    }

    private System.Collections.IEnumerator NextPose()
    {
        // Waits a frame, so SetAnimation is not called from within the Complete callback of the
        // same animation state.
        yield return null;
        ShowStagePose();
    }

    private void Burst(string path)
    {
        // Spawn takes a position local to the world object, so the world's own position is
        // subtracted from the block's.
        var fx = Spawn(path, block!.Transform.Position - world!.Position + new Vector3(0, 0.5f, -3), 20);
        if (fx?.GetComponent<ParticleSystem>() is { } p)
        {
            // The handler is attached before Play, so the spawned object is destroyed whenever the
            // effect stops.
            p.Stopped += static s => Destroy(s.SceneObject);
            p.Play();
        }
    }

    private void PlayOnce(string path, Vector3 worldAt, string animation, int order)
    {
        var obj = Spawn(path, Vector3.Zero, order);
        if (obj is null)
        {
            return;
        }

        // The caller gives a world position, so it replaces the local zero that Spawn set.
        obj.Transform.Position = worldAt;
        var skeleton = SkeletonAnimUtil.GetFromFirstChild(obj);
        if (skeleton?.State is { } s)
        {
            s.SetAnimation(0, animation, false);
            s.Complete += _ => Destroy(obj);
        }
    }

    /// <summary>
    /// Returns null when the template cannot be loaded, and callers skip the effect in that case.
    /// </summary>
    private SceneObject? Spawn(string path, Vector3 local, int order)
    {
        var template = Resources.Load<SceneTemplate>(path);
        if (template is null)
        {
            return null;
        }

        var obj = Instantiate(template, world);
        obj.Transform.LocalPosition = local;
        SkeletonAnimUtil.SetSortingOrder(obj, order);
        return obj;
    }
}
