using System.Numerics;
using Engine.Content;
using Engine.Host;
using Engine.Input;
using Engine.Mathematics;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.UI;
using TesselCore.UI.Pointer;
using TesselCore.Utils;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// The scene-side half of the game on "[GpWorld]": the background, the block of ice and the two per-frame systems
/// (taps and crack stages, then the money spray), run in that order every frame.
/// </summary>
public sealed class GpWorld : Behaviour
{
    public const string RootName = "[GpWorld]";
    public const string EntityRootName = "[enyRoot]";

    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    private bool started;

    public static GpWorld? Me { get; private set; }

    public List<GameSystem> systems { get; } = new();

    public IceComponent iceComponent { get; } = new();

    public AutoMoneyComponent autoComponent { get; } = new();

    public Transform? root { get; private set; }

    public Transform? enyRoot { get; private set; }

    public IceBlockEntity? iceEny { get; private set; }

    public BackgroundEntity? background { get; private set; }

    public bool isDisponse { get; private set; }

    /// <summary>Where the sprayed cash goes: the player store's wallet, taken once when the world is built.</summary>
    public ZizuzirUru.Main.PlayerStore.Wallet? Wallet { get; private set; }

    public IceBlockSystem? IceSystem => systems.Count > 0 ? systems[0] as IceBlockSystem : null;

    public SwipeCashEffect? SprayEffect => systems.Count > 1 ? systems[1] as SwipeCashEffect : null;

    /// <summary>The single instances of the host the world was built under; its systems take their services here.</summary>
    public HostContext Context => Services;

    /// <summary>Builds the world: the camera and pointer plumbing it needs, the scene object and its entities and systems.</summary>
    public static GpWorld Create()
    {
        // The world is built under the current host; from here on it and its systems use that host's services.
        EnsureSceneServices(HostContext.Current);
        var obj = new SceneObject(RootName);
        obj.Transform.Position = WorldPosConst.GameplayWorldPos;
        var world = obj.AddComponent<GpWorld>();
        IceStageEvents.In(world.Context).World = world;
        Me = world;
        world.Init();
        return world;
    }

    public void Init()
    {
        isDisponse = false;
        Wallet = ZizuzirUru.Main.PlayerStore.GameTaskDataMgr.ExistingIn(Services)?.Wallet;
        root = Transform;
        enyRoot = UICommon.TransformUtil.CreateChild(root, EntityRootName);
        background = new BackgroundEntity(this);
        iceEny = new IceBlockEntity(this);
        systems.Add(new IceBlockSystem(this));
        systems.Add(new SwipeCashEffect(this));
        foreach (var system in systems)
        {
            system.Init();
        }
    }

    /// <summary>Instantiates a template under the world; a missing one logs once and gives nothing.</summary>
    public SceneObject? Spawn(string path, Vector3 local, int order)
    {
        var template = Resources.Load<SceneTemplate>(path);
        if (template is null)
        {
            if (ReportedMissing.Add(path))
            {
                LogUtil.LogError("[GpWorld]Missing asset: " + path);
            }

            return null;
        }

        var obj = Instantiate(template, enyRoot ?? Transform);
        obj.Transform.LocalPosition = local;
        SkeletonAnimUtil.SetSortingOrder(obj, order);
        return obj;
    }

    /// <summary>Instantiates a template under a given parent of the world (world position not kept).</summary>
    public SceneObject? SpawnUnder(string path, Transform parent)
    {
        var obj = Spawn(path, Vector3.Zero, 0);
        obj?.Transform.SetParent(parent, false);
        return obj;
    }

    public void Dispose()
    {
        if (isDisponse)
        {
            return;
        }

        DisposeSystems();
        isDisponse = true;
        if (Exists(SceneObject))
        {
            Destroy(SceneObject);
        }
    }

    protected override void Update()
    {
        if (isDisponse)
        {
            return;
        }

        if (!started)
        {
            started = true;
            foreach (var system in systems)
            {
                if (!system.IsDisposed)
                {
                    system.Start();
                }
            }
        }

        for (var i = 0; i < systems.Count; i++)
        {
            if (!systems[i].IsDisposed)
            {
                systems[i].Update();
            }
        }
    }

    // A restart destroys the object without Dispose: the systems still let go of their listeners.
    protected override void OnDestroy()
    {
        DisposeSystems();
        isDisponse = true;
        if (ReferenceEquals(Me, this))
        {
            Me = null;
        }

        if (IceStageEvents.In(Services) is var stage && ReferenceEquals(stage.World, this))
        {
            stage.World = null;
        }
    }

    private static void EnsureSceneServices(HostContext services)
    {
        var cameras = CameraMgr.In(services);
        // A camera left dead by an earlier engine host is made again.
        if (cameras.mainCamera is not { IsAlive: true })
        {
            cameras.Init();
        }

        if (cameras.mainCamera is { } camera)
        {
            camera.ClearColor = Color.FromBytes(0xd8, 0xf1, 0xfb);
            cameras.SetRaycaster(UIClickThrough.GetOrAddPhysics2DRaycaster(camera));
        }

        if (InputEventSystem.Current is null)
        {
            var events = new SceneObject("EventSystem");
            DontDestroyOnLoad(events);
            events.AddComponent<InputEventSystem>();
            events.AddComponent<StandaloneInputModule>();
        }

        StageTouchFilter.Install();
    }

    private void DisposeSystems()
    {
        foreach (var system in systems)
        {
            if (!system.IsDisposed)
            {
                system.Dispose();
            }
        }
    }
}
