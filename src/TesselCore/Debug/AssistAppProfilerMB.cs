using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;

namespace TesselCore.Debug;

/// <summary>
/// A one-line label at the bottom-left: frames per second and four memory figures, refreshed once a second; green
/// until an error is logged, then red for good.
/// </summary>
public sealed class AssistAppProfilerMB : Behaviour
{
    public static float offsetX = 50f;
    public static float offsetY = 10f;
    public static int fontSize = (int)(ScreenInfo.ScreenToDesignHeight * 20);

    public bool allowDebugging = true;
    public GuiStyle style = new();
    public Color textColor = Color.Green;
    public System.Numerics.Vector2 position;
    public string infoText = string.Empty;
    public float elapsed;
    public float interval = 1.0f;

    private readonly Subscriptions subs = new();
    private volatile bool errorSeen;

    public static string Megabytes(long bytes) => (bytes / 1048576) + "M";

    /// <summary>The label text from the figures now.</summary>
    public static string BuildText(float smoothDelta) =>
        "FPS:" + (smoothDelta > 0 ? (int)MathF.Round(1f / smoothDelta) : 0)
        + " 总内存" + Megabytes(MemoryProfiler.TotalReservedMemory) + "-占用" + Megabytes(MemoryProfiler.TotalAllocatedMemory)
        + " 堆内存" + Megabytes(MemoryProfiler.ManagedHeapSize) + "-占用" + Megabytes(MemoryProfiler.ManagedHeapUsed);

    protected override void Start()
    {
        style.FontSize = Math.Max(fontSize, 12);
        style.TextColor = textColor;
        position = new System.Numerics.Vector2(offsetX, offsetY + style.FontSize);
        if (allowDebugging)
        {
            subs.Add(() => EngineLog.MessageLogged += OnLog, () => EngineLog.MessageLogged -= OnLog);
        }
    }

    protected override void OnDestroy() => subs.Clear();

    protected override void Update()
    {
        if (errorSeen)
        {
            textColor = Color.Red;
        }

        elapsed += Time.DeltaTime;
        if (elapsed >= interval || infoText.Length == 0)
        {
            infoText = BuildText(Time.SmoothDeltaTime);
            elapsed = 0;
        }
    }

    protected override void OnGUI()
    {
        style.TextColor = textColor;
        Gui.Label(new Rect(position.X, Screen.Height - position.Y, Screen.Width, 100), infoText, style);
    }

    // Any thread: only a flag is stored, the main thread turns it into the colour.
    private void OnLog(string message, string stack, LogLevel level)
    {
        if (Enabled && level is LogLevel.Error or LogLevel.Exception)
        {
            errorSeen = true;
        }
    }
}
