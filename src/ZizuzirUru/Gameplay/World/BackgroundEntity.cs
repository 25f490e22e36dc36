/*
 * Spawns one scene template under the world and looks up its named children, which other code then
 * uses as anchors: MoneyAnchors takes moneyRoot and flyRoot from here and builds its own where
 * they are null. The constructor runs Init, so enyRoot has to be set before this entity is made
 * for the scene to hang there. SetBackground comes later, from IceBlockSystem at its start and
 * when the saved id changes, and swaps only the animated layer. A missing template leaves the
 * anchors null.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Skeleton;
using TesselCore.Core;
using TesselCore.UI;
using TesselCore.Utils;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// The still scene behind the block: the background picture, the animated layer chosen by the player's background
/// id, the money spots, the path of flying notes and a marker on the bottom edge of the view.
/// </summary>
public sealed class BackgroundEntity : GameEntity
{
    public const string StaticPath = "Prefab/staticGo";
    public const string AnimPathPrefix = "Skeleton/bg";
    public const int BackgroundOrder = -30;
    public const int SpotOrder = 10;

    private readonly List<SpriteRenderer> moneySpots = new();

    public BackgroundEntity(GpWorld world)
        : base(world, EntityType.StaticEny)
    {
        Init();
    }

    public Transform? instance { get; private set; }

    public Transform? moneyRoot { get; private set; }

    public Transform? flyRoot { get; private set; }

    public Transform? flyBegin { get; private set; }

    public Transform? flyEnd { get; private set; }

    public Transform? down { get; private set; }

    public SpriteRenderer? background { get; private set; }

    public Transform? bgAnim { get; private set; }

    public SkeletonAnimation? animSkeleton { get; private set; }

    public Transform? animTransform { get; private set; }

    public IReadOnlyList<SpriteRenderer> MoneySpots => moneySpots;

    public void Init()
    {
        var obj = world.Spawn(StaticPath, Vector3.Zero, BackgroundOrder);
        if (obj is null)
        {
            return;
        }

        instance = obj.Transform;
        background = instance.Find("bg")?.SceneObject.GetComponent<SpriteRenderer>();
        bgAnim = instance.Find("bgAnim");
        moneyRoot = instance.Find("moneyRoot");
        if (moneyRoot is not null)
        {
            for (var i = 0; i < moneyRoot.ChildCount; i++)
            {
                // Children without a SpriteRenderer are skipped, so an index into MoneySpots can
                // differ from the child index.
                if (moneyRoot.GetChild(i).SceneObject.GetComponent<SpriteRenderer>() is { } spot)
                {
                    spot.SortingOrder = SpotOrder;
                    moneySpots.Add(spot);
                }
            }
        }

        flyRoot = instance.Find("flyRoot");
        flyBegin = flyRoot?.Find("begin");
        flyEnd = flyRoot?.Find("end");
        down = instance.Find("down");
        if (down is not null)
        {
            // Orthographic size is half the view height, so a size of 6 puts the marker at y = -6;
            // with no camera it stays at 0.
            var size = CameraMgr.ExistingIn(world.Context)?.mainCamera?.OrthographicSize ?? 0f;
            down.LocalPosition = new Vector3(0f, -size, 0f);
        }
    }

    /// <summary>Replaces the animated layer with the one of the given background id, just above the picture.</summary>
    public void SetBackground(int id)
    {
        if (animTransform is { } old)
        {
            LogUtil.Log("销毁物体:" + old.SceneObject.Name);
            EngineObject.Destroy(old.SceneObject);
            // Cleared before the spawn below, which can return null and would otherwise leave
            // these pointing at a destroyed object.
            animSkeleton = null;
            animTransform = null;
        }

        var parent = background?.Transform.Parent ?? instance;
        // A picture at -30 gives -29 here, over the picture yet under the block at 0.
        var order = (background?.SortingOrder ?? BackgroundOrder) + 1;
        var obj = world.Spawn(AnimPathPrefix + id, Vector3.Zero, order);
        if (obj is null)
        {
            return;
        }

        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        // Set after reparenting, so the -8 counts from the picture's parent.
        obj.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        animTransform = obj.Transform;
        animSkeleton = SkeletonAnimUtil.GetFromFirstChild(obj);
        animSkeleton?.State?.SetAnimation(0, "animation", true);
    }
}
