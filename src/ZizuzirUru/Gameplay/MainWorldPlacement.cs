using System.Numerics;
using Engine.Host;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Gameplay;

/// <summary>Puts the world's block of ice, its money spot and the shard drop points on the main screen's markers.</summary>
public static class MainWorldPlacement
{
    /// <summary>The block drops its shards on the "fragPos" markers; the first screen of a run sets them.</summary>
    public static void SetShardDropPoints(HostContext services, MainComMain? view, int count)
    {
        if (view == null || IceStageEvents.In(services).ShardDropPoints is { Length: > 0 })
        {
            return;
        }

        var points = new Vector3[count];
        for (var i = 1; i <= count; i++)
        {
            if (view.GetChild("fragPos" + i) is { } marker)
            {
                points[i - 1] = UIToWorld(services, marker);
            }
        }

        IceStageEvents.In(services).ShardDropPoints = points;
    }

    public static void PlaceBlock(HostContext services, MainComMain? view)
    {
        if (view?.graphIce is { } ice && IceStageEvents.GetIceEntityTransform(services) is { } block)
        {
            block.Position = UIToWorld(services, ice);
        }
    }

    public static void PlaceMoneySpot(HostContext services, MainComMain? view)
    {
        if (view?.graphStatic is { } spot && IceStageEvents.GetStaticEntityTransform(services) is { } money)
        {
            money.Position = UIToWorld(services, spot);
        }
    }

    private static Vector3 UIToWorld(HostContext services, UiObject marker)
    {
        var root = marker.Parent is { } parent ? parent.LocalToRoot(marker.Position) : marker.Position;
        return CameraMgr.ExistingIn(services)?.UIToWorldPoint(root) ?? Vector3.Zero;
    }
}
