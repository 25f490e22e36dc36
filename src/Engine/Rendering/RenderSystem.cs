using Engine.Content;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// The engine's drawing: the backend in use, the cameras' draw lists and the overlays, run once per frame from the
/// host's render hook.
/// </summary>
public static class RenderSystem
{
    private static readonly List<IRenderOverlay> Overlays = new();
    private static readonly List<Renderer?> Renderers = new();
    private static readonly List<Camera> Cameras = new();
    private static readonly List<Camera> CameraOrder = new();
    private static readonly Action RenderAction = Render;
    private static IRenderBackend backend = new HeadlessRenderBackend();
    private static object? registryWorld;
    private static long nextSequence;
    private static int rendererHoles;

    public static IRenderBackend Backend
    {
        get => backend;
        set => backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>When set, what would go to the screen is drawn into this texture instead.</summary>
    public static RenderTexture? ScreenTarget { get; set; }

    /// <summary>Font for text that names none.</summary>
    public static Font DefaultFont { get; set; } = Font.Default;

    /// <summary>Pixel size of the screen target.</summary>
    public static int ScreenWidth => ScreenTarget?.Width ?? backend.ScreenWidth;

    public static int ScreenHeight => ScreenTarget?.Height ?? backend.ScreenHeight;

    /// <summary>Renderers enabled in the current scene, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> ActiveRenderers
    {
        get
        {
            CheckWorld();
            CompactRenderers();
            return Renderers!;
        }
    }

    /// <summary>Cameras enabled in the current scene, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> ActiveCameras
    {
        get
        {
            CheckWorld();
            return Cameras;
        }
    }

    /// <summary>Renderers drawn in the last frame, over all cameras.</summary>
    public static int DrawnLastFrame { get; private set; }

    /// <summary>Renderers skipped in the last frame as out of view or on a hidden layer, over all cameras.</summary>
    public static int CulledLastFrame { get; private set; }

    /// <summary>Makes <paramref name="host"/> draw through this system each frame and registers the asset loaders.</summary>
    public static void Attach(EngineHost host, IRenderBackend? withBackend = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (withBackend != null)
        {
            Backend = withBackend;
        }

        host.RenderHook = RenderAction;
        RegisterLoaders();
    }

    /// <summary>Lets <see cref="Resources"/> load textures and sprites from PNG and fonts from TTF.</summary>
    public static void RegisterLoaders()
    {
        Resources.RegisterLoader([".png"], LoadTexture);
        Resources.RegisterLoader([".png"], LoadSprite);
        Resources.RegisterLoader([".ttf", ".otf"], path => new Font(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)));
    }

    /// <summary>Draws one frame: every enabled camera in depth order, then the overlays.</summary>
    public static void Render()
    {
        CheckWorld();
        IRenderBackend b = backend;
        b.BeginFrame();
        RenderTexture? screenTarget = ScreenTarget is { IsAlive: true } st ? st : null;
        if (screenTarget != null)
        {
            b.BeginTarget(screenTarget);
        }

        b.Clear(Color.Black);
        CompactRenderers();
        SortCameras();
        int drawn = 0, culled = 0;
        for (int c = 0; c < CameraOrder.Count; c++)
        {
            Camera camera = CameraOrder[c];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            RenderTexture? target = camera.TargetTexture;
            if (target is { IsAlive: false })
            {
                // Its texture is gone: drawing would only make the device a new one.
                continue;
            }

            if (target != null)
            {
                b.BeginTarget(target);
            }

            if (camera.ClearFlags == CameraClearFlags.SolidColor)
            {
                b.Clear(camera.ClearColor);
            }

            DrawList list = camera.DrawList;
            list.Build(camera, Renderers!);
            for (int i = 0; i < list.Count; i++)
            {
                Renderer r = list[i].Renderer;
                try
                {
                    r.Render(b, camera);
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex);
                }
            }

            drawn += list.Count;
            culled += list.Culled;
            if (target != null)
            {
                b.EndTarget();
            }
        }

        SortOverlays();
        for (int i = 0; i < Overlays.Count; i++)
        {
            try
            {
                Overlays[i].RenderOverlay(b);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex);
            }
        }

        try
        {
            Gui.Draw(b);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex);
        }

        if (screenTarget != null)
        {
            b.EndTarget();
        }

        b.EndFrame();
        DrawnLastFrame = drawn;
        CulledLastFrame = culled;
    }

    public static void AddOverlay(IRenderOverlay overlay)
    {
        if (!Overlays.Contains(overlay))
        {
            Overlays.Add(overlay);
        }
    }

    public static void RemoveOverlay(IRenderOverlay overlay) => Overlays.Remove(overlay);

    /// <summary>Saves the screen as PNG: the screen target when there is one, else the backend's captured frame.</summary>
    public static bool SaveScreenshot(string path)
    {
        if (ScreenTarget != null)
        {
            return ScreenTarget.SaveScreenshot(path);
        }

        byte[]? pixels = backend.CaptureScreen(out int w, out int h);
        if (pixels == null)
        {
            EngineLog.Error($"Screenshot '{path}' could not be taken: no frame was captured");
            return false;
        }

        return RenderTexture.WritePng(path, w, h, pixels);
    }

    /// <summary>The screen's last frame as RGBA rows from the top: the screen target when there is one, else the backend's capture.</summary>
    public static bool TryReadScreen(out byte[] rgba, out int width, out int height)
    {
        if (ScreenTarget is { IsAlive: true } target)
        {
            rgba = target.ReadPixels();
            width = target.Width;
            height = target.Height;
            return true;
        }

        byte[]? pixels = backend.CaptureScreen(out width, out height);
        rgba = pixels ?? [];
        return pixels != null;
    }

    internal static Camera? FindMainCamera()
    {
        CheckWorld();
        Camera? first = null;
        foreach (Camera camera in Cameras)
        {
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            if (camera.SceneObject.CompareTag("MainCamera"))
            {
                return camera;
            }

            first ??= camera;
        }

        return first;
    }

    internal static void Register(Renderer renderer)
    {
        CheckWorld();
        if (renderer.RenderIndex >= 0)
        {
            return;
        }

        renderer.RenderIndex = Renderers.Count;
        renderer.Sequence = nextSequence++;
        Renderers.Add(renderer);
    }

    internal static void Unregister(Renderer renderer)
    {
        int index = renderer.RenderIndex;
        if (index < 0 || index >= Renderers.Count || !ReferenceEquals(Renderers[index], renderer))
        {
            return;
        }

        // A hole now, closed once a frame, so a burst of disables costs one pass and enable order is kept.
        Renderers[index] = null;
        rendererHoles++;
        renderer.RenderIndex = -1;
    }

    private static void CompactRenderers()
    {
        if (rendererHoles == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            if (r is null)
            {
                continue;
            }

            r.RenderIndex = kept;
            Renderers[kept++] = r;
        }

        Renderers.RemoveRange(kept, Renderers.Count - kept);
        rendererHoles = 0;
    }

    internal static void Register(Camera camera)
    {
        CheckWorld();
        if (camera.RenderIndex < 0)
        {
            camera.RenderIndex = Cameras.Count;
            Cameras.Add(camera);
        }
    }

    internal static void Unregister(Camera camera)
    {
        int index = Cameras.IndexOf(camera);
        if (index >= 0)
        {
            Cameras.RemoveAt(index);
        }

        camera.RenderIndex = -1;
        camera.DrawList.Clear();
    }

    // A sprite shares the texture loaded for the same path, so the picture is held once.
    private static Sprite? LoadSprite(string file)
    {
        string relative = Path.GetRelativePath(Application.ContentPath, file).Replace('\\', '/');
        relative = relative[..^Path.GetExtension(relative).Length];
        Texture? texture = relative.StartsWith("..", StringComparison.Ordinal) ? LoadTexture(file) : Resources.Load<Texture>(relative);
        return texture == null ? null : Sprite.Create(texture);
    }

    private static Texture? LoadTexture(string path) => Texture.FromPng(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    // A new host starts a new scene; what was registered from the old one must not draw.
    private static void CheckWorld()
    {
        object world = World.Current;
        if (ReferenceEquals(world, registryWorld))
        {
            return;
        }

        registryWorld = world;
        Gui.Reset();
        foreach (Renderer? r in Renderers)
        {
            if (r is not null)
            {
                r.RenderIndex = -1;
            }
        }

        rendererHoles = 0;

        foreach (Camera c in Cameras)
        {
            c.RenderIndex = -1;
        }

        Renderers.Clear();
        Cameras.Clear();
        CameraOrder.Clear();
    }

    // Insertion sorts: a handful of items, nearly always already in order, and no allocation.
    private static void SortCameras()
    {
        CameraOrder.Clear();
        for (int i = 0; i < Cameras.Count; i++)
        {
            Camera c = Cameras[i];
            int at = CameraOrder.Count;
            while (at > 0 && CameraOrder[at - 1].Depth > c.Depth)
            {
                at--;
            }

            CameraOrder.Insert(at, c);
        }
    }

    private static void SortOverlays()
    {
        for (int i = 1; i < Overlays.Count; i++)
        {
            IRenderOverlay o = Overlays[i];
            int j = i - 1;
            while (j >= 0 && Overlays[j].OverlayOrder > o.OverlayOrder)
            {
                Overlays[j + 1] = Overlays[j];
                j--;
            }

            Overlays[j + 1] = o;
        }
    }
}
