using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scene;
using TesselCore.Core.Timing;

namespace TesselCore.Debug;

/// <summary>
/// Counts 5 s down on the screen, records 5 s of profiler frames to a file under "Profiler/" of the data folder,
/// shows the file for 10 s, then removes itself.
/// </summary>
public sealed class ProfilerCountdown : Behaviour
{
    public const int Seconds = 5;
    public const float ShowFileSeconds = 10f;

    private static readonly GuiStyle Style = new() { FontSize = 20 };

    public string Text { get; private set; } = string.Empty;

    public int Counter { get; private set; }

    public string File { get; private set; } = string.Empty;

    /// <summary>The capture file for a start at the given local time (hours on the 12-hour clock).</summary>
    public static string FileFor(string dataFolder, DateTime localTime) =>
        dataFolder + "/Profiler/ProfilerDostorer_" + localTime.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture) + ".log";

    protected override void Start() => StartRoutine(Run());

    protected override void OnGUI() =>
        Gui.Label(new Rect(20, Screen.Height / 3f, Screen.Width - 40, 80), "<size=50>" + Text + "</size>", Style);

    private IEnumerator Run()
    {
        var second = new WaitForSeconds(1f);
        for (Counter = Seconds; Counter > 0; Counter--)
        {
            Text = string.Format(CultureInfo.InvariantCulture, "<color=blue>{0}s后开始保存Profiler日志</color>", Counter);
            yield return second;
        }

        File = FileFor(Application.PersistentDataPath, DateTime.SpecifyKind(TimeMgr.UtcClock(), DateTimeKind.Utc).ToLocalTime());
        Profiler.LogFile = File;
        Profiler.Enabled = true;
        Profiler.EnableBinaryLog = true;
        for (Counter = Seconds; Counter > 0; Counter--)
        {
            Text = string.Format(CultureInfo.InvariantCulture, "<color=red>{0}s后结束保存Profiler日志</color>", Counter);
            yield return second;
        }

        Profiler.EnableBinaryLog = false;
        Text = "保存完毕:" + File;
        yield return new WaitForSeconds(ShowFileSeconds);
        Destroy(this);
    }
}
