using Engine.Audio;
using Engine.Host;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Opens the desktop window, its renderer and audio, and makes a host that runs on them.</summary>
public sealed class RaylibPlatform : IDisposable
{
    public const string Title = "ZizuzirUru";
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;
    public const int DefaultWindowWidth = 450;
    public const int DefaultWindowHeight = 800;

    private readonly IAudioBackend audio;
    private bool disposed;

    private RaylibPlatform(RaylibRenderBackend renderer, RaylibWindow window, IAudioBackend audio, string windowFlags)
    {
        Renderer = renderer;
        Window = window;
        this.audio = audio;
        WindowFlags = windowFlags;
    }

    /// <summary>The flags the window was opened with (for the benchmarks' reports).</summary>
    public string WindowFlags { get; }

    public RaylibRenderBackend Renderer { get; }

    public RaylibWindow Window { get; }

    public IAudioBackend Audio => audio;

    /// <summary>Opens a resizable window showing the design size scaled to fit.</summary>
    public static RaylibPlatform Open(int windowWidth = DefaultWindowWidth, int windowHeight = DefaultWindowHeight)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            throw new InvalidOperationException($"The window could not be opened: {reason}. Run with --headless, or under xvfb-run");
        }

        RaylibLog.Install();
        // The window takes the quality the game has set when it opens: the game asks for no anti-aliasing and no
        // vertical sync, and multisampling alone doubles a frame's cost under a software renderer.
        var flags = ConfigFlags.ResizableWindow;
        if (QualitySettings.AntiAliasing > 0)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (QualitySettings.VSyncCount > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(windowWidth, windowHeight, Title);
        DisplayProbe.Release();
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?)");
        }

        Rl.SetWindowMinSize(DesignWidth / 8, DesignHeight / 8);
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        var renderer = new RaylibRenderBackend(DesignWidth, DesignHeight);
        var window = new RaylibWindow(renderer);
        IAudioBackend audio = RaylibAudioBackend.Open();
        return new RaylibPlatform(renderer, window, audio, flags.ToString());
    }

    /// <summary>A host on the given clock (the real one unless told), drawing and sounding through this window.</summary>
    public EngineHost CreateHost(IClock? clock = null)
    {
        EngineHost host = EngineHost.Create(Window, clock ?? new RealClock());
        RenderSystem.Attach(host, Renderer);
        AudioSystem.Backend = audio;
        RaylibAudioBackend.RegisterLoaders();
        Application.ClipboardProvider = new RaylibClipboard();
        Application.UrlLauncher = SystemUrlLauncher.Open;
        return host;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        AudioSystem.Backend = new SilentAudioBackend();
        (audio as IDisposable)?.Dispose();
        RenderSystem.Backend = new HeadlessRenderBackend();
        Window.Dispose();
    }
}
