/*
 * Spawns the ice skeleton and holds it still on a pose, leaving IceBlockSystem to let the crack
 * run by restoring the track's time scale. Tap effects are pooled apart from it: a finished one
 * hides its object and queues itself for a later tap. When a template is missing, the skeleton
 * stays null or the tap shows nothing.
 */
using System.Numerics;
using Engine.Scene;
using Skeleton;
using TesselCore.Utils;

namespace ZizuzirUru.Gameplay.World;

/// <summary>The block of ice: its skeleton, frozen on the first frame of its next crack, and the pooled tap effect.</summary>
public sealed class IceBlockEntity : GameEntity
{
    public const string BlockPath = Rules.Play.IceBlock.SkeletonPath;
    public const string ClickPath = "Skeleton/clickAnim";
    public const string FirstPose = "jieduan6";

    private readonly Queue<SkeletonAnimation> tapEffects = new();

    public IceBlockEntity(GpWorld world)
        : base(world, EntityType.IceEny)
    {
        Init();
    }

    public SceneObject? blockObject { get; private set; }

    public SkeletonAnimation? skeleton { get; private set; }

    public Transform? BlockTransform => blockObject?.Transform;

    public void Init()
    {
        blockObject = world.Spawn(BlockPath, new Vector3(0f, 0.4f, 0f), 0);
        skeleton = blockObject is null ? null : SkeletonAnimUtil.GetFromFirstChild(blockObject);
        if (skeleton?.State is { } state)
        {
            var entry = state.SetAnimation(0, FirstPose, false);
            // The step applies the pose before the zero time scale stops the track.
            skeleton.Step(0.01f);
            if (entry is not null)
            {
                entry.TimeScale = 0f;
            }
        }
    }

    /// <summary>The tap effect at a world point: one from the queue, or a new one that returns itself when it ends.</summary>
    public void PlayClickAnim(Vector3 worldPoint)
    {
        // The queue holds only finished effects, so two overlapping taps make two objects and
        // later taps reuse them.
        if (!tapEffects.TryDequeue(out var effect))
        {
            var obj = world.Spawn(ClickPath, Vector3.Zero, 30);
            effect = obj is null ? null : SkeletonAnimUtil.GetFromFirstChild(obj);
            if (effect?.State is null)
            {
                return;
            }

            var made = effect;
            made.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            // Subscribed once at creation, since a reused effect keeps its handler and a second
            // one would queue it twice.
            made.State.Complete += _ =>
            {
                made.SceneObject.SetActive(false);
                tapEffects.Enqueue(made);
            };
        }

        effect.SceneObject.SetActive(true);
        effect.Transform.Position = worldPoint;
        effect.State!.ClearTracks();
        effect.State.SetAnimation(0, "animation", false);
        effect.Step(0.01f);
    }
}
