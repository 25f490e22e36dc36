using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;

namespace ZizuzirUru.Desktop;

/// <summary>Starts the engine as the options say (window or headless), builds the first scene and runs it.</summary>
public sealed class DesktopRunner
{
    public const int FrameRate = 60;

    private static readonly string[] FallbackFontNames = ["Fallback-CJK", "Fallback-Thai", "Fallback-Devanagari"];

    private readonly DesktopOptions options;

    public DesktopRunner(DesktopOptions options)
    {
        this.options = options ?? throw new ArgumentNullException(nameof(options));
    }

    /// <summary>Builds the first scene: the game, unless an option asks for another.</summary>
    public Action BuildScene { get; init; } = GameBoot.Start;

    public int Run()
    {
        EngineLog.MirrorToConsole = options.LogConsole;
        if (options.DataDir != null)
        {
            Application.PersistentDataPathOverride = Path.GetFullPath(options.DataDir);
        }

        // Running on with a folder nothing can be saved in would lose every save in silence.
        if (CheckDataFolder(Application.PersistentDataPath) is { } unusable)
        {
            return Fail(unusable);
        }

        RaylibPlatform? platform = null;
        PosixSignalRegistration? terminate = null;
        PosixSignalRegistration? interrupt = null;
        try
        {
            // A picture of frame N shows the same moment however slow the machine: such a run steps its clock
            // by one frame's time per frame instead of reading the wall.
            IClock clock = options is { Frames: not null, Screenshot: not null } ? new ManualClock(1.0 / FrameRate) : new RealClock();
            EngineHost host;
            if (options.Headless)
            {
                host = EngineHost.Create(new HeadlessBackend(RaylibPlatform.DesignWidth, RaylibPlatform.DesignHeight), clock);
                RenderSystem.Attach(host, new HeadlessRenderBackend(RaylibPlatform.DesignWidth, RaylibPlatform.DesignHeight));
                AudioSystem.Backend = new SilentAudioBackend();
                AudioSystem.RegisterLoaders();
                if (options.Screenshot != null)
                {
                    // No window to read back: draw the screen into a texture instead.
                    RenderSystem.ScreenTarget = new RenderTexture(RaylibPlatform.DesignWidth, RaylibPlatform.DesignHeight);
                }
            }
            else
            {
                platform = RaylibPlatform.Open();
                host = platform.CreateHost(clock);
            }

            terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
            interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);

            Time.TargetFrameRate = FrameRate;
            if (Resources.Load<Font>("Fonts/DejaVuSans") is { } font)
            {
                RenderSystem.DefaultFont = font;
            }

            // Scripts DejaVu Sans lacks (Chinese, Japanese, Korean, Thai, Hindi), each in the weight of the text.
            Font.SharedFallbacks = LoadFonts(FallbackFontNames, string.Empty);
            Font.SharedBoldFallbacks = LoadFonts(FallbackFontNames, "-Bold");

            var control = new SceneObject("Desktop Run Control").AddComponent<RunControl>();
            EngineObject.DontDestroyOnLoad(control.SceneObject);
            control.Frames = options.Frames;
            control.CaptureScreen = options.Screenshot != null;

            BuildScene();
            host.Run();

            // What the quit sent (the last saves) leaves the socket before the process ends.
            if (!TesselCore.Net.WSClient.WaitForCloses(TimeSpan.FromSeconds(2)))
            {
                EngineLog.Warning("A connection did not close in time; its last messages may be lost");
            }
            if (!Prefs.Save())
            {
                return Fail($"The preferences could not be saved in '{Application.PersistentDataPath}'");
            }

            if (options.Screenshot != null && !RenderSystem.SaveScreenshot(options.Screenshot))
            {
                return Fail($"The screenshot '{options.Screenshot}' was not written");
            }

            EngineLog.Info($"Ran {Time.FrameCount} frames");
            return 0;
        }
        catch (InvalidOperationException ex)
        {
            return Fail(ex.Message);
        }
        finally
        {
            terminate?.Dispose();
            interrupt?.Dispose();
            platform?.Dispose();
            RenderSystem.ScreenTarget = null;
        }
    }

    private static Font[] LoadFonts(IEnumerable<string> names, string suffix) => names
        .Select(name => Resources.Load<Font>("Fonts/" + name + suffix))
        .OfType<Font>()
        .ToArray();

    // A polite stop (SIGTERM, Ctrl+C) quits like a closed window: quit hooks, then the saves.
    private static void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }

    /// <summary>Null when saved data can be written in <paramref name="folder"/>; otherwise the one line that says why not.</summary>
    public static string? CheckDataFolder(string folder)
    {
        string probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder '{folder}' cannot be used: {e.Message}";
        }
    }

    // A run that fails says why on the console even when the log is not mirrored there.
    private static int Fail(string message)
    {
        EngineLog.Error(message);
        if (!EngineLog.MirrorToConsole)
        {
            Console.Error.WriteLine(message);
        }

        return 1;
    }

    /// <summary>Quits after the asked number of frames and has the screen copied at the last one.</summary>
    private sealed class RunControl : Behaviour
    {
        public int? Frames { get; set; }

        public bool CaptureScreen { get; set; }

        protected override void Update()
        {
            bool last = Frames is { } n && Time.FrameCount >= n;
            if (CaptureScreen && (last || Frames == null))
            {
                // Without a frame count any frame may be the last; copy each one.
                RenderSystem.Backend.RequestScreenCapture();
            }

            if (last)
            {
                Application.Quit();
            }
        }
    }
}
