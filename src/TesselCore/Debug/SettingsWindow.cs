using Engine.Storage;

namespace TesselCore.Debug;

/// <summary>The console's window settings: scale presets and a layout reset, then the standing buttons.</summary>
public sealed class SettingsWindow : ScrollableDebugWindow
{
    private static readonly float[] Scales = [0.5f, 1f, 1.5f, 2f];

    protected override void DrawContent()
    {
        var console = DebuggerConsoleMB.Debugger;
        if (console == null)
        {
            DrawLine("Debugger component is invalid.");
            return;
        }

        DrawLine("<b>Window Settings</b>");
        DrawLine("Position: Drag window caption to move position.");
        foreach (var s in Scales)
        {
            if (DrawButton(s.ToString("0.0x", System.Globalization.CultureInfo.InvariantCulture)))
            {
                console.WindowScale = s;
            }
        }

        if (DrawButton("Reset Layout"))
        {
            Prefs.DeleteKey(DebuggerConsoleMB.WidthKey);
            Prefs.DeleteKey(DebuggerConsoleMB.HeightKey);
            Prefs.DeleteKey(DebuggerConsoleMB.ScaleKey);
            console.ResetLayout();
        }

        DrawLine("【常驻命令按钮组】");
        if (DrawButton("Minimize Debugger"))
        {
            console.ShowFullWindow = false;
        }

        if (DrawButton("Exit Debugger"))
        {
            console.Enabled = false;
        }
    }
}
