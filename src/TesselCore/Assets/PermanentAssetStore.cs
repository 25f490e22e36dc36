using Engine.Content;
using Engine.Rendering;
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>The permanent shaders, materials and fonts by path, taken from the cache once the permanent assets are in.</summary>
public sealed class PermanentAssetStore : Singleton<PermanentAssetStore>
{
    private readonly Dictionary<string, Shader?> shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material?> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font?> fonts = new(StringComparer.Ordinal);

    public void CollectPermanentAssets()
    {
        var res = ResMgr.In(Services);
        var list = res.GetPermanentAssetList();
        var loader = res.GetAssetLoader();
        foreach (var (path, kind) in list)
        {
            switch (kind)
            {
                case AssetKind.Material:
                    materials[path] = loader.GetAsset<Material>(path);
                    break;
                case AssetKind.Shader:
                    shaders[path] = loader.GetAsset<Shader>(path);
                    break;
                case AssetKind.Font:
                    fonts[path] = loader.GetAsset<Font>(path);
                    break;
            }
        }

        Shader.WarmupAllShaders();
    }

    public Shader? GetShader(string path) => shaders.GetValueOrDefault(path);

    public Material? GetMaterial(string path) => materials.GetValueOrDefault(path);

    public Font? GetFont(string path) => fonts.GetValueOrDefault(path);

    public override void Dispose()
    {
        shaders.Clear();
        materials.Clear();
        fonts.Clear();
        base.Dispose();
    }
}
