using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>What a loader hands a loaded asset to, chosen by <see cref="kind"/>.</summary>
public abstract class LoadReqBase
{
    public bool isAsync;
    public AssetKind kind;
    public Type? assetType;
    public Action<object?>? callback;
    public SceneObjectCallback? sceneObjectCallback;
    public Action<Sprite?>? spriteCallback;
    public Action<Texture?>? textureCallback;
    public Action<AudioClip?>? audioCallback;
    public Action<TextAsset?>? textCallback;
    public Action<Font?>? fontCallback;

    /// <summary>Hands the loaded object to the callback of this request's kind; a wrong type arrives as null.</summary>
    public void InvokeCallback(object? loaded)
    {
        switch (kind)
        {
            case AssetKind.Generic:
            case AssetKind.Object:
                callback?.Invoke(loaded);
                break;
            case AssetKind.Template:
                sceneObjectCallback?.Invoke(loaded as SceneObject);
                break;
            case AssetKind.Instance:
                sceneObjectCallback?.Invoke(loaded switch
                {
                    SceneObject obj when obj.IsAlive => ObjectExt.Instantiate(obj),
                    SceneTemplate template => EngineObject.Instantiate(template),
                    _ => null,
                });
                break;
            case AssetKind.Sprite:
                spriteCallback?.Invoke(SpriteOf(loaded));
                break;
            case AssetKind.Texture:
                textureCallback?.Invoke(loaded as Texture);
                break;
            case AssetKind.Audio:
                audioCallback?.Invoke(loaded as AudioClip);
                break;
            case AssetKind.Text:
                textCallback?.Invoke(loaded as TextAsset);
                break;
            case AssetKind.Font:
                fontCallback?.Invoke(loaded as Font);
                break;
            case AssetKind.Material:
            case AssetKind.Shader:
            case AssetKind.Video:
            case AssetKind.Animator:
            case AssetKind.DataAsset:
                // The engine has no asset types of these kinds yet: the general callback gets what was loaded.
                callback?.Invoke(loaded);
                break;
        }
    }

    private Sprite? SpriteOf(object? loaded)
    {
        if (loaded is SceneObject obj)
        {
            return obj.GetComponent<SpriteRenderer>()?.Sprite;
        }

        LogUtil.LogError("[LoadReq]Sprite request for a " + (loaded?.GetType().Name ?? "missing object") + " instead of a scene object");
        return null;
    }
}
