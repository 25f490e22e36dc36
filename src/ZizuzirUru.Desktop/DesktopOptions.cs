namespace ZizuzirUru.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>No window: the headless host on the real clock.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; run until closed when null.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written after the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Folder for saved data in place of the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Every log line also goes to standard output.</summary>
    public bool LogConsole { get; init; }

    /// <summary>Shows the UI toolkit's demo screen instead of the first scene.</summary>
    public bool UiDemo { get; init; }

    /// <summary>Shows the scene services demo (a cracking block, bursts, sounds, a shake, the overlay) instead of the first scene.</summary>
    public bool SceneDemo { get; init; }

    /// <summary>Game server address (ws:// or wss://); none starts the embedded local server.</summary>
    public string? Server { get; init; }

    /// <summary>Loopback port of the embedded server; a free one when null.</summary>
    public int? ServerPort { get; init; }

    /// <summary>A screen's registered UI name, opened once the UI manager has started.</summary>
    public string? OpenUI { get; init; }

    /// <summary>Plays a simulated rewarded video once the UI manager has started.</summary>
    public bool ShowAdvert { get; init; }

    /// <summary>Taps the block makes by itself once the game shows.</summary>
    public int AutoTap { get; init; }

    /// <summary>Turns the debug console setting on for this run.</summary>
    public bool DebugConsole { get; init; }
}
