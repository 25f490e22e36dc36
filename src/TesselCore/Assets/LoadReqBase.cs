using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>What a loader hands a loaded asset to, chosen by <see cref="kind"/>.</summary>
public abstract class LoadReqBase
{
    public bool isSync;
    public AssetKind kind;
    public Type? assetType;
    public Action<object?>? callback;
    public Action<SceneTemplate?>? templateCallback;
    public SceneObjectCallback? sceneObjectCallback;
    public Action<Sprite?>? spriteCallback;
    public Action<Texture?>? textureCallback;
    public Action<AudioClip?>? audioCallback;
    public Action<TextAsset?>? textCallback;
    public Action<Material?>? materialCallback;
    public Action<Shader?>? shaderCallback;
    public Action<Font?>? fontCallback;
    public Action<VideoClip?>? videoCallback;
    public Action<AnimatorController?>? animatorCallback;
    public Action<DataObject?>? dataCallback;

    /// <summary>Hands the loaded asset to the callback of this request's kind; an asset of another type arrives as null.</summary>
    public void Complete(object? loaded)
    {
        switch (kind)
        {
            case AssetKind.Generic:
            case AssetKind.Object:
                callback?.Invoke(loaded);
                break;
            case AssetKind.Template:
                templateCallback?.Invoke(loaded as SceneTemplate);
                break;
            case AssetKind.Instance:
                sceneObjectCallback?.Invoke(AssetConvert.NewCopy(loaded));
                break;
            case AssetKind.Sprite:
                spriteCallback?.Invoke(AssetConvert.SpriteOf(loaded));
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
            case AssetKind.Material:
                materialCallback?.Invoke(loaded as Material);
                break;
            case AssetKind.Shader:
                shaderCallback?.Invoke(loaded as Shader);
                break;
            case AssetKind.Font:
                fontCallback?.Invoke(loaded as Font);
                break;
            case AssetKind.Video:
                videoCallback?.Invoke(loaded as VideoClip);
                break;
            case AssetKind.Animator:
                animatorCallback?.Invoke(loaded as AnimatorController);
                break;
            case AssetKind.DataAsset:
                dataCallback?.Invoke(loaded as DataObject);
                break;
        }
    }
}
