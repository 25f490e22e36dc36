using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// Where the spray plays: the money root with its spots, and the fly root with its "begin" and "end" markers. They
/// are the background's children when it has them; otherwise a plain set is made under the world: three money
/// stacks at the foot of the block and a path from the block to the cash button.
/// </summary>
public readonly record struct MoneyAnchors(Transform MoneyRoot, Transform FlyRoot, Transform? Begin, Transform? End)
{
    public static readonly Vector3 MoneyRootAt = new(0f, -1.95f, 0f);
    public static readonly Vector3 BeginAt = new(0f, 0.3f, 0f);
    public static readonly Vector3 EndAt = new(1.8f, 5.4f, 0f);
    public const float SpotScale = 0.62f;

    public static MoneyAnchors FindOrBuild(GpWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var parent = world.enyRoot ?? world.Transform;
        var money = world.background?.moneyRoot ?? BuildMoneyRoot(parent);
        var fly = world.background?.flyRoot;
        if (fly == null)
        {
            fly = Child(parent, SwipeCashEffect.FlyRootName, Vector3.Zero);
            Child(fly, "begin", BeginAt);
            Child(fly, "end", EndAt);
        }

        return new MoneyAnchors(money, fly, fly.Find("begin"), fly.Find("end"));
    }

    private static Transform BuildMoneyRoot(Transform parent)
    {
        var root = Child(parent, SwipeCashEffect.MoneyRootName, MoneyRootAt);
        float[] xs = [-0.95f, 0f, 0.95f];
        for (var i = 0; i < xs.Length; i++)
        {
            var spot = Child(root, "spot" + (i + 1), new Vector3(xs[i], i == 1 ? -0.08f : 0f, 0.01f * i));
            spot.LocalScale = new Vector3(SpotScale, SpotScale, 1f);
            spot.SceneObject.AddComponent<SpriteRenderer>().SortingOrder = 2;
        }

        return root;
    }

    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
