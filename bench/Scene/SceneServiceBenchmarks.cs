/*
 * Times frames and pointer hits in one of three headless scenes, chosen by the Scene parameter.
 * Setup creates the host, renderer and camera, lets one Build method fill the scene, then runs 120
 * frames so that measuring starts in a settled state. The two press benchmarks do their work only
 * in the "press" scene, because the event system and pointer exist only there. Skeleton events and
 * collider presses both add to the shared events counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.EventSystems;
using Engine.Host;
using Engine.Input;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Skeleton;
using TesselCore.UI.Pointer;

namespace Bench.Scene;

/// <summary>
/// The scene services under load on a headless host with the draw list: 200 animating skeletons raising events,
/// 2,000 live particles, and a press hit-tested over 500 world colliders through the event system beside a bare
/// 2-D raycast from the screen over the same colliders.
/// </summary>
[MemoryDiagnoser]
public class SceneServiceBenchmarks
{
    /// <summary>
    /// Four bones in a chain, three slots and one looping clip. The last keys lie at 0.5 s, so at
    /// 1/60 s a frame a loop takes 30 frames and raises "hit" once, at 0.25 s. The same moment
    /// swaps the arm's attachment from "a" to "a2", so attachment changes are part of the load.
    /// </summary>
    private const string SkeletonJsonText = """
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root" }, { "name": "arm", "parent": "body", "y": 0.5 },
                 { "name": "hand", "parent": "arm", "y": 0.4 } ],
      "slots": [ { "name": "body", "bone": "body", "attachment": "b" }, { "name": "arm", "bone": "arm", "attachment": "a" },
                 { "name": "hand", "bone": "hand", "attachment": "h" } ],
      "skins": { "default": {
        "body": { "b": { "type": "roundedRect", "width": 0.6, "height": 0.8, "color": "#8ecae6" } },
        "arm": { "a": { "type": "rect", "width": 0.15, "height": 0.5, "color": "#ff7a59" }, "a2": { "type": "ellipse", "width": 0.3, "height": 0.3, "color": "#ffd166" } },
        "hand": { "h": { "type": "ellipse", "width": 0.2, "height": 0.2, "color": "#06d6a0" } } } },
      "events": { "hit": {} },
      "animations": { "swing": {
        "bones": { "arm": [ { "time": 0, "rotation": 0 }, { "time": 0.25, "rotation": 60 }, { "time": 0.5, "rotation": 0 } ],
                   "body": [ { "time": 0, "scaleY": 1 }, { "time": 0.25, "scaleY": 1.1 }, { "time": 0.5, "scaleY": 1 } ] },
        "slots": { "arm": { "attachment": [ { "time": 0, "name": "a" }, { "time": 0.25, "name": "a2" } ], "color": [ { "time": 0, "color": "#ffffff" }, { "time": 0.5, "color": "#ffd166" } ] } },
        "events": [ { "time": 0.25, "name": "hit" } ] } }
    }
    """;

    private readonly List<RaycastResult> hits = new();
    private EngineHost host = null!;
    /// <summary>
    /// Kept apart from the host because this scene passes its own backend to EngineHost.Create.
    /// </summary>
    private HeadlessBackend backend = null!;
    /// <summary>
    /// Set by BuildColliders only, like the pointer, so both stay null in the other two scenes.
    /// </summary>
    private InputEventSystem system = null!;
    private PointerEventData pointer = null!;
    private Camera camera = null!;
    /// <summary>
    /// Never reset, so the value returned by the press benchmark keeps growing over a run.
    /// </summary>
    private int events;

    /// <summary>
    /// BenchmarkDotNet sets this before Setup and runs each benchmark once per value. Rows of the
    /// press benchmarks mean something only for "press"; in the other scenes they return at once.
    /// </summary>
    [Params("skeletons", "particles", "press")]
    public string Scene { get; set; } = "skeletons";

    [GlobalSetup]
    public void Setup()
    {
        backend = new HeadlessBackend();
        host = EngineHost.Create(backend, new ManualClock(1.0 / 60.0));
        RenderSystem.Attach(host, new HeadlessRenderBackend());
        camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The camera has to exist by now, since BuildColliders adds a raycaster to its object.
        switch (Scene)
        {
            case "skeletons":
                BuildSkeletons();
                break;
            case "particles":
                BuildParticles();
                break;
            default:
                BuildColliders();
                break;
        }

        host.RunFrames(120);
    }

    /// <summary>One headless frame: updates, the draw list and drawing.</summary>
    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>A press hit-tested through the event system over 500 colliders: raycast-all, nearest first, then the down handler.</summary>
    [Benchmark]
    public int PressThroughEventSystem()
    {
        // Without this guard the null event system would be used in the other scenes.
        if (Scene != "press")
        {
            return 0;
        }

        // The hit list is a field, so its storage is reused from press to press.
        system.RaycastAll(pointer, hits);
        // Taking the first hit relies on at least one collider lying under the pointer, which the
        // first collider of BuildColliders is placed for.
        ExecuteEvents.ExecuteHierarchy(hits[0].SceneObject, pointer, EventHandlerKind.PointerDown);
        return events;
    }

    /// <summary>The same point through a bare 2-D raycast from the screen.</summary>
    [Benchmark]
    public Collider2D? BareRaycastFromScreen() =>
        Scene == "press" ? Physics2D.RaycastFromScreen(new Vector2(360, 640), camera).Collider : null;

    private void BuildSkeletons()
    {
        // Parsed once; the 200 skeletons are initialized from the same data object.
        var data = SkeletonJson.Read("bench", SkeletonJsonText)!;
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var s = new SceneObject("sk" + i).AddComponent<SkeletonAnimation>();
            s.Transform.Position = new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12f) - 6f, 0);
            s.Initialize(data);
            // State is available only after Initialize, so the handler is attached here and not
            // earlier.
            s.State!.Event += (_, _) => events++;
            var entry = s.State.SetAnimation(0, "swing", true)!;
            // A random start within the 0.5 s clip spreads the skeletons over the loop, so their
            // events and attachment swaps do not fall in the same frame.
            entry.TrackTime = random.NextSingle() * 0.5f;
        }
    }

    /// <summary>
    /// Four systems of 500 particles give the 2,000. They come from a single burst with no further
    /// emission, and the lifetime of 1e9 s outlasts any run, so the number alive stays constant
    /// while measuring.
    /// </summary>
    private static void BuildParticles()
    {
        for (int i = 0; i < 4; i++)
        {
            var p = new SceneObject("fx" + i).AddComponent<ParticleSystem>();
            // Has to be at least the burst size, or the burst could not be held in full.
            p.MaxParticles = 500;
            p.StartLifetime = 1e9f;
            p.StartSpeed = 0.01f;
            p.EmissionRate = 0;
            p.BurstAtStart = 500;
            p.Looping = false;
            p.Duration = 1000f;
            p.Play();
        }
    }

    private void BuildColliders()
    {
        // Adds the raycaster to the camera, which gives the event system something to query for
        // 2-D colliders.
        UIClickThroughRaycaster();
        var eventObject = new SceneObject("EventSystem");
        system = eventObject.AddComponent<InputEventSystem>();
        // (360, 640) is the middle of a 720 by 1280 screen, and BareRaycastFromScreen uses the
        // same point so that the two results compare.
        pointer = new PointerEventData(system) { Position = new Vector2(360, 640) };
        var random = new Random(5);
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject("c" + i);
            // The first collider sits on the camera's axis, at x 0 and y 0, so the press has a
            // target whatever the random positions are. The others spread over x -3.5 to 3.5, y -6
            // to 6 and z 0 to 1.
            o.Transform.Position = i == 0 ? new Vector3(0, 0, 0.5f) : new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12f) - 6f, random.NextSingle());
            var l = ClickListener.GetForm2D(o);
            l.onClickDown = _ => this.events++;
        }

    }

    private void UIClickThroughRaycaster() => camera.SceneObject.AddComponent<Physics2DRaycaster>();
}
