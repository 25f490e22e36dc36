using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Safe destroy, copies and name searches over engine objects.</summary>
public static class ObjectExt
{
    public static void SafeDestroy(EngineObject? obj, float delay = 0f)
    {
        if (EngineObject.Exists(obj))
        {
            EngineObject.Destroy(obj, delay);
        }
    }

    public static T Instantiate<T>(T source)
        where T : EngineObject => EngineObject.Instantiate(source);

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAddComponent<T>();

    public static T GetOrAddComponent<T>(Component component)
        where T : Component, new() => component.SceneObject.GetOrAddComponent<T>();

    public static bool CompareTag(SceneObject obj, string tag) => obj.CompareTag(tag);

    public static void KeepAcrossScenes(EngineObject obj) => EngineObject.DontDestroyOnLoad(obj);

    /// <summary>Depth-first search by name that includes inactive objects.</summary>
    public static Transform? FindByName(Transform start, string name)
    {
        if (string.Equals(start.SceneObject.Name, name, StringComparison.Ordinal))
        {
            return start;
        }

        for (var i = 0; i < start.ChildCount; i++)
        {
            var found = FindByName(start.GetChild(i), name);
            if (found != null && EngineObject.Exists(found.SceneObject))
            {
                return found;
            }
        }

        return null;
    }

    public static SceneObject? FindByName(SceneObject start, string name) => FindByName(start.Transform, name)?.SceneObject;

    /// <summary>Collects transforms whose names are listed; stops descending once every name was found.</summary>
    public static void CollectByNames(List<string> names, Transform node, List<Transform> found)
    {
        if (names.Contains(node.SceneObject.Name))
        {
            found.Add(node);
        }

        if (found.Count == names.Count)
        {
            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectByNames(names, node.GetChild(i), found);
        }
    }

    /// <summary>Sets the sorting order of every renderer on the object and its active descendants.</summary>
    public static void SetSortingOrder(SceneObject obj, int order)
    {
        var renderers = obj.GetComponentsInChildren<Renderer>();
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i].SortingOrder = order;
        }
    }

    /// <summary>A new object named after the sprite that shows it at the given sorting order.</summary>
    public static SpriteRenderer CreateSpriteObject(Sprite sprite, int order)
    {
        var obj = new SceneObject(sprite.Name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The source's play position in seconds, counted in samples of its clip; 0 without a clip.</summary>
    public static float GetPlaybackTime(AudioSource source)
    {
        var clip = source.Clip;
        return clip == null || clip.Frequency <= 0 ? 0f : source.TimeSamples / (float)clip.Frequency;
    }

    /// <summary>Kept for the loaders' copy hook.</summary>
    public static void AfterInstantiate(object obj)
    {
    }
}
