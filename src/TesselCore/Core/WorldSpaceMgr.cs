using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Core;

/// <summary>Owns the root object "[WorldSpace]" for world-space content under the framework root, and the world mask.</summary>
public sealed class WorldSpaceMgr : BaseMonoMgr<WorldSpaceMgr>
{
    public const string RootName = "[WorldSpace]";

    public static SceneObject? WorldSpace { get; private set; }

    /// <summary>Shown or hidden by <see cref="SetWorldMaskActive"/>; nothing here assigns it.</summary>
    public SceneObject? WorldMask { get; set; }

    public override void Init()
    {
        base.Init();
        if (WorldSpace is { IsAlive: true })
        {
            return;
        }

        WorldSpace = new SceneObject(RootName);
        SceneObjectExt.SetParentObject(WorldSpace, FrameRootNames.FrameRoot, false);
    }

    /// <summary>Places the object under "[WorldSpace]", local placement kept.</summary>
    public void In(SceneObject obj)
    {
        if (obj is not null && WorldSpace is { IsAlive: true } root)
        {
            obj.Transform.SetParent(root.Transform, false);
        }
    }

    public void SetWorldMaskActive(bool active) => WorldMask?.SetActive(active);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (WorldSpace is { IsAlive: true } root)
        {
            EngineObject.Destroy(root);
        }

        WorldSpace = null;
    }
}
