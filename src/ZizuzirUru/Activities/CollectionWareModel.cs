/*
 * Caches two lookups for the collection board, the drop chances from the collection table and an
 * icon address per item id, each filled on first request and then reused. OnReset and OnDispose
 * are empty, so both caches outlive a reset.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;

namespace ZizuzirUru.Activities;

/// <summary>The collection's drop chances in table order and the picture address of each item, both found once.</summary>
public sealed class CollectionWareModel : ModelBase
{
    public const string PackageName = "NM_collection";

    public List<float>? probabilities;
    public readonly Dictionary<int, string> iconUrls = [];

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>
    /// Later calls return this same list instance, so a caller that changes it changes what the
    /// others get.
    /// </summary>
    public List<float> GetProbabilities() => probabilities ??= CollectionVOModel.In(Services).GetVOList().Select(r => r.Probability).ToList();

    public string GetItemIconUrl(int id)
    {
        if (!iconUrls.TryGetValue(id, out var url))
        {
            // A missing picture is stored as an empty string, so its id is not looked up again.
            url = UiPackage.GetItemURL(PackageName, id.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
            iconUrls[id] = url;
        }

        return url;
    }

    public static int GetCollectedCount(HostContext services) => GameTaskDataMgr.In(services).GetCollectRess().Count;
}
