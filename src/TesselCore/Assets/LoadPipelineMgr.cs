using Engine.Content;
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>Preloads a scene's asset table through its loader, reporting progress, once per id.</summary>
public sealed class LoadPipelineMgr : Singleton<LoadPipelineMgr>
{
    private readonly Dictionary<int, (AssetLoader Loader, List<string> Paths)> preloaded = new();
    private bool busy;

    public bool PreLoad(int id, AssetLoader loader, IReadOnlyDictionary<string, AssetKind> table, Action<int, int>? onProgress, Action? onDone)
    {
        if (busy || preloaded.ContainsKey(id))
        {
            LogUtil.LogWarning("[LoadPipelineMgr]PreLoad refused for " + id);
            return false;
        }

        busy = true;
        var paths = new List<string>(table.Count);
        var done = 0;
        foreach (var (path, kind) in table)
        {
            if (LoadOne(loader, path, kind) != null)
            {
                paths.Add(path);
            }

            done++;
            onProgress?.Invoke(done, table.Count);
        }

        preloaded[id] = (loader, paths);
        busy = false;
        onDone?.Invoke();
        return true;
    }

    public void UnPreLoad(int id)
    {
        if (preloaded.Remove(id, out var entry))
        {
            foreach (var path in entry.Paths)
            {
                entry.Loader.Release(path);
            }
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        preloaded.Clear();
    }

    private static object? LoadOne(AssetLoader loader, string path, AssetKind kind) => kind switch
    {
        AssetKind.Text => loader.Load<TextAsset>(path),
        AssetKind.Template or AssetKind.Instance => loader.Load<SceneTemplate>(path),
        _ => loader.Load<object>(path),
    };
}
