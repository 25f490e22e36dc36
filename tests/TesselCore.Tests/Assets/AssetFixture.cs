/*
 * Gives the asset tests a private content folder and a clean set of managers. The constructor
 * makes the folder, points the engine's content path at it, registers the loaders, fills the path
 * tables and drops managers left from before. Tests then write files through the chaining helpers
 * and run frames on Host. Dispose undoes this in turn, so each test must dispose its fixture.
 */
using Engine.Host;
using Engine.Rendering;
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

/// <summary>A headless engine over a fresh content folder, with the asset managers made anew and a log capture.</summary>
public sealed class AssetFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// loaders are registered.
    /// </summary>
    private readonly EngineFixture engine = new();

    public AssetFixture()
    {
        // A fresh GUID keeps one test from finding another's files.
        Root = Path.Combine(Path.GetTempPath(), "asset-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Application.ContentPathOverride = Root;
        RenderSystem.RegisterLoaders();
        AssetPathConst.Init();
        ResetManagers();
    }

    public string Root { get; }

    public EngineHost Host => engine.Host;

    public LogCapture Log { get; } = new();

    /// <summary>
    /// The relative path includes the file's extension; the picture and template helpers add their
    /// own.
    /// </summary>
    public AssetFixture Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>A template whose root carries a sprite renderer showing the picture at <paramref name="picture"/>.</summary>
    public AssetFixture WriteSpriteTemplate(string relative, string picture) =>
        Write(relative + ".template.json", "{\"name\":\"icon\",\"components\":[{\"type\":\"SpriteRenderer\",\"fields\":{\"Sprite\":\"" + picture + "\"}}]}");

    public AssetFixture WritePicture(string relative)
    {
        var full = Path.Combine(Root, relative + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // A single opaque red pixel in RGBA order is enough for a picture that decodes.
        File.WriteAllBytes(full, PngCodec.Encode(1, 1, new byte[] { 255, 0, 0, 255 }));
        return this;
    }

    public void Dispose()
    {
        // The managers go first, while the engine and the log capture still exist.
        ResetManagers();
        Log.Dispose();
        engine.Dispose();
        Application.ContentPathOverride = null;
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Asking ExistingInstance, with null for a manager not yet made, avoids creating managers just
    /// to dispose them.
    /// </summary>
    private static void ResetManagers()
    {
        ResMgr.ExistingInstance?.Dispose();
        LoadPipelineMgr.ExistingInstance?.Dispose();
        AssetBundleMgr.ExistingInstance?.Dispose();
        PermanentAssetStore.ExistingInstance?.Dispose();
    }
}
