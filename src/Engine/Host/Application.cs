using Engine.Diagnostics;

namespace Engine.Host;

/// <summary>Facts about the running application and the few things it can ask of the system.</summary>
public static class Application
{
    private const string ProductFolder = "ZizuzirUru";

    private static IClipboardProvider _clipboard = new MemoryClipboard();
    private static bool _processHooksInstalled;

    /// <summary>Desktop unless a test or a platform layer says otherwise.</summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public static bool IsEditor => false;

    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IOS;

    public static bool IsFocused { get; internal set; } = true;

    public static bool IsQuitting { get; internal set; }

    public static string ProductName => ProductFolder;

    public static string CompanyName { get; set; } = "TesselFrame";

    /// <summary>The application id the stores know it by.</summary>
    public static string Identifier { get; set; } = "com.zizuziruru.game";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>This engine's own version.</summary>
    public static string EngineVersion => typeof(Application).Assembly.GetName().Version?.ToString() ?? "0.0.0";

    /// <summary>The user's language by its English name ("English" when the system names none).</summary>
    public static string SystemLanguage
    {
        get
        {
            var c = System.Globalization.CultureInfo.CurrentUICulture;
            return c.Name.Length == 0 ? "English" : (c.IsNeutralCulture ? c : c.Parent).EnglishName;
        }
    }

    public static string CloudProjectId => string.Empty;

    public static string BuildGuid => typeof(Application).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>"ReachableViaLocalAreaNetwork" when any network is up, else "NotReachable".</summary>
    public static string InternetReachability =>
        System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable() ? "ReachableViaLocalAreaNetwork" : "NotReachable";

    public static string BackgroundLoadingPriority => "BelowNormal";

    public static bool IsPlaying => !IsQuitting;

    public static bool IsBatchMode => !Environment.UserInteractive;

    public static string InstallerName => string.Empty;

    public static string InstallMode => "Unknown";

    public static string SandboxType => "NotSandboxed";

    public static bool IsConsolePlatform => false;

    /// <summary>The address of a page hosting the player; empty on a device.</summary>
    public static string AbsoluteURL => string.Empty;

    public static string DataPath => AppContext.BaseDirectory;

    public static string TemporaryCachePath => Path.Combine(Path.GetTempPath(), ProductFolder);

    /// <summary>The engine's own log file, when a host writes one.</summary>
    public static string ConsoleLogPath { get; set; } = string.Empty;

    private static string? _dataOverride;

    /// <summary>A folder given on the command line (or by a test) in place of the default data folder.</summary>
    public static string? PersistentDataPathOverride
    {
        get => _dataOverride;
        set
        {
            _dataOverride = value;
            DataPathVersion++;
        }
    }

    /// <summary>Changes whenever the data folder override does, so readers can cache the folder.</summary>
    internal static int DataPathVersion { get; private set; }

    /// <summary>A folder in place of the default content folder ("assets" beside the executable).</summary>
    public static string? ContentPathOverride { get; set; }

    /// <summary>Where saved data lives: the override, else the XDG data folder + "/ZizuzirUru".</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (!string.IsNullOrEmpty(PersistentDataPathOverride))
            {
                return Path.GetFullPath(PersistentDataPathOverride);
            }

            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                xdg = Path.Combine(home, ".local", "share");
            }

            return Path.Combine(xdg, ProductFolder);
        }
    }

    /// <summary>The packaged content folder: the override, else "assets" beside the executable.</summary>
    public static string ContentPath =>
        Path.GetFullPath(string.IsNullOrEmpty(ContentPathOverride)
            ? Path.Combine(AppContext.BaseDirectory, "assets")
            : ContentPathOverride);

    /// <summary>Opens links; replaced by the window backend or a platform layer. Only http and https reach it.</summary>
    public static Func<string, bool> UrlLauncher { get; set; } = _ =>
    {
        EngineLog.Warning("Application.OpenURL: no launcher on this host");
        return false;
    };

    public static IClipboardProvider ClipboardProvider
    {
        get => _clipboard;
        set => _clipboard = value ?? new MemoryClipboard();
    }

    /// <summary>Text on the clipboard, through <see cref="ClipboardProvider"/>.</summary>
    public static string Clipboard
    {
        get
        {
            try
            {
                return _clipboard.GetText() ?? string.Empty;
            }
            catch (Exception e)
            {
                EngineLog.Error("Application.Clipboard: read failed: " + e.Message);
                return string.Empty;
            }
        }

        set
        {
            try
            {
                _clipboard.SetText(value ?? string.Empty);
            }
            catch (Exception e)
            {
                EngineLog.Error("Application.Clipboard: write failed: " + e.Message);
            }
        }
    }

    /// <summary>Raised for every exception escaping a hook, routine or callback the engine runs.</summary>
    public static event Action<Exception>? UnhandledException;

    /// <summary>Raised (on the thread that wrote it) for every log line: text, stack trace, level.</summary>
    public static event Action<string, string, LogLevel>? LogMessageReceived
    {
        add => EngineLog.MessageLogged += value;
        remove => EngineLog.MessageLogged -= value;
    }

    internal static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame; quit hooks run once.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Raised on the main thread when the system runs short of memory.</summary>
    public static event Action? LowMemory;

    /// <summary>Delivers a low-memory warning (the platform layer, or a test, calls it on the main thread).</summary>
    public static void RaiseLowMemory() => LowMemory?.Invoke();

    /// <summary>Opens an absolute http or https link; anything else is refused with an error line.</summary>
    public static bool OpenURL(string? url)
    {
        if (!IsWebLink(url))
        {
            EngineLog.Error("Application.OpenURL: refused a link that is not http or https");
            return false;
        }

        try
        {
            return UrlLauncher(url!);
        }
        catch (Exception e)
        {
            EngineLog.Error("Application.OpenURL: the launcher failed: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// <see cref="OpenURL"/> on a worker thread: a launcher that waits for the system's opener never holds a frame.
    /// A link that is not http or https is refused at once, on the calling thread.
    /// </summary>
    public static Task<bool> OpenURLAsync(string? url)
    {
        if (!IsWebLink(url))
        {
            EngineLog.Error("Application.OpenURL: refused a link that is not http or https");
            return Task.FromResult(false);
        }

        var launcher = UrlLauncher;
        return Task.Run(() =>
        {
            try
            {
                return launcher(url!);
            }
            catch (Exception e)
            {
                EngineLog.Error("Application.OpenURL: the launcher failed: " + e.Message);
                return false;
            }
        });
    }

    /// <summary>An absolute http or https URL with a host.</summary>
    public static bool IsWebLink(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    internal static void RaiseUnhandledException(Exception exception)
    {
        var handlers = UnhandledException;
        if (handlers is null)
        {
            return;
        }

        foreach (Action<Exception> h in handlers.GetInvocationList())
        {
            try
            {
                h(exception);
            }
            catch (Exception e)
            {
                EngineLog.Error("Application.UnhandledException handler failed: " + e.Message);
            }
        }
    }

    /// <summary>Routes exceptions nobody caught (any thread, unobserved tasks) to the log and
    /// <see cref="UnhandledException"/>. Installed once by the first host.</summary>
    internal static void InstallProcessHooks()
    {
        if (_processHooksInstalled)
        {
            return;
        }

        _processHooksInstalled = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                EngineLog.Exception(ex);
                RaiseUnhandledException(ex);
            }
        };
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            EngineLog.Exception(e.Exception);
            RaiseUnhandledException(e.Exception);
            e.SetObserved();
        };
    }

    internal static void ResetForHost()
    {
        QuitRequested = false;
        IsQuitting = false;
        IsFocused = true;
    }
}
