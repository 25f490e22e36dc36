/*
 * Draws the sliders, presets and buttons that change the debug console's size and scale, and
 * restores the saved layout at start. Initialize copies stored values, or the defaults, into the
 * console once. After that each DrawContent pass reads the live console, draws a control and
 * writes any change straight back, so the console rather than this page holds the current state.
 * SizeRow draws one row and leaves the arithmetic to Step, which takes the slider as a function
 * and so needs no GUI of its own.
 */
using System.Globalization;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;

namespace TesselCore.Debug;

/// <summary>The console's window settings: width, height and scale sliders, scale presets and a layout reset, then the standing buttons.</summary>
public sealed class SettingsWindow : ScrollableDebugWindow
{
    public const float MinSize = 100;
    public const float MinScale = 0.5f;
    public const float MaxScale = 4f;

    /// <summary>
    /// ScaleTexts is built from this array, so one index fits both; it must stay declared first,
    /// because static initializers run in textual order.
    /// </summary>
    private static readonly float[] Scales = [0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f];
    private static readonly string[] ScaleTexts = Scales.Select(s => s.ToString("0.0", CultureInfo.InvariantCulture) + "x").ToArray();

    private DebuggerConsoleMB? console;
    /// <summary>
    /// These fields hold what Initialize applied; later slider changes go to the console and do not
    /// reach them.
    /// </summary>
    private float iconX;
    private float iconY;
    private float windowX;
    private float windowY;
    private float windowWidth;
    private float windowHeight;
    private float windowScale;

    public override void Initialize(params object[] args)
    {
        console = DebuggerConsoleMB.Debugger;
        if (console == null)
        {
            Core.LogUtil.LogError("Debugger component is invalid.");
            return;
        }

        (iconX, iconY) = (DebuggerConsoleMB.DefaultIconRect.X, DebuggerConsoleMB.DefaultIconRect.Y);
        (windowX, windowY) = (DebuggerConsoleMB.DefaultWindowRect.X, DebuggerConsoleMB.DefaultWindowRect.Y);
        // A stored size is applied here without a range check; the first drawing of the page
        // clamps it, so a stored 50 becomes 100 and is saved again.
        windowWidth = Prefs.GetFloat(DebuggerConsoleMB.WidthKey, DebuggerConsoleMB.DefaultWindowRect.Width);
        windowHeight = Prefs.GetFloat(DebuggerConsoleMB.HeightKey, DebuggerConsoleMB.DefaultWindowRect.Height);
        windowScale = Prefs.HasKey(DebuggerConsoleMB.ScaleKey) ? Prefs.GetFloat(DebuggerConsoleMB.ScaleKey) : DebuggerConsoleMB.DefaultWindowScale;
        console.WindowScale = windowScale;
        console.IconRect = new Rect(iconX, iconY, DebuggerConsoleMB.DefaultIconRect.Width, DebuggerConsoleMB.DefaultIconRect.Height);
        console.WindowRect = new Rect(windowX, windowY, windowWidth, windowHeight);
    }

    /// <summary>A size after the "-" and "+" buttons and the slider, kept within min … max.</summary>
    public static float Step(float value, bool minus, bool plus, float step, float min, float max, Func<float, float> slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        // Minus is applied before the slider and plus after it, so the slider already receives the
        // lowered value: 200 with minus held and a step of 1 passes 199.
        if (minus)
        {
            value -= step;
        }

        value = slider(value);
        if (plus)
        {
            value += step;
        }

        // Math.Clamp throws when min exceeds max, which a small screen can cause: a screen 110
        // wide gives a maximum of 90, raised here to 100.
        return Math.Clamp(value, min, MathF.Max(min, max));
    }

    protected override void DrawContent()
    {
        var c = DebuggerConsoleMB.Debugger;
        if (c == null)
        {
            DrawLine("Debugger component is invalid.");
            // Leaving before BeginBox keeps the box calls paired.
            return;
        }

        DrawLine("<b>Window Settings</b>");
        BeginBox();
        DrawItem("Position:", "Drag window caption to move position.");

        float width = SizeRow("Width:", c.WindowRect.Width, 1, MinSize, Screen.Width - 20);
        // Prefs is written only in a pass that changed the width, not in each one drawn.
        if (width != c.WindowRect.Width)
        {
            Prefs.SetFloat(DebuggerConsoleMB.WidthKey, width);
            c.WindowRect = new Rect(c.WindowRect.X, c.WindowRect.Y, width, c.WindowRect.Height);
        }

        float height = SizeRow("Height:", c.WindowRect.Height, 1, MinSize, Screen.Height - 20);
        if (height != c.WindowRect.Height)
        {
            Prefs.SetFloat(DebuggerConsoleMB.HeightKey, height);
            // The width is read from the console again, since the row above may just have replaced
            // it.
            c.WindowRect = new Rect(c.WindowRect.X, c.WindowRect.Y, c.WindowRect.Width, height);
        }

        float scale = SizeRow("Scale:", c.WindowScale, 0.01f, MinScale, MaxScale);
        if (scale != c.WindowScale)
        {
            c.WindowScale = scale;
        }

        // No preset is passed as selected (-1), so an index of zero or more is taken as a choice
        // made in this pass.
        int preset = Gui.SelectionGrid(new Rect(Area.X, Cursor, Area.Width, 60), -1, ScaleTexts, 4, DebuggerConsoleMB.TextStyle);
        Cursor += 64;
        if (preset >= 0)
        {
            c.WindowScale = Scales[preset];
        }

        if (DrawButton("Reset Layout"))
        {
            // Without these keys the next Initialize falls back to the default size and scale.
            Prefs.DeleteKey(DebuggerConsoleMB.WidthKey);
            Prefs.DeleteKey(DebuggerConsoleMB.HeightKey);
            Prefs.DeleteKey(DebuggerConsoleMB.ScaleKey);
            c.ResetLayout();
        }

        Space(15);
        DrawStandingButtons();
        // The standing buttons lie inside the box; its height is recorded here and used by the
        // next pass.
        EndBox();
    }

    // "label", "-", a slider, "+": the buttons step while held.
    private float SizeRow(string label, float value, float step, float min, float max)
    {
        var style = DebuggerConsoleMB.TextStyle;
        // With an area 400 wide, sliderWidth is 270: minus spans 64 to 94, the slider 98 to 364
        // and plus 368 to 398.
        float x = Area.X + 4, y = Cursor, sliderWidth = MathF.Max(20, Area.Width - 60 - 70);
        Gui.Label(new Rect(x, y + 5, 60, ButtonHeight), label, style);
        bool minus = Gui.RepeatButton(new Rect(x + 60, y, 30, ButtonHeight), "-", style);
        bool plus = Gui.RepeatButton(new Rect(x + 60 + 34 + sliderWidth, y, 30, ButtonHeight), "+", style);
        float result = Step(value, minus, plus, step, min, max,
            v => Gui.HorizontalSlider(new Rect(x + 94, y, sliderWidth - 4, ButtonHeight), v, min, MathF.Max(min, max), style));
        Cursor += ButtonHeight + 4;
        return result;
    }
}
