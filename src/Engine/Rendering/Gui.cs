using System.Numerics;
using Engine.Host;
using EngineInput = Engine.Input.Input;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The immediate-mode GUI pass: controls called from behaviours' GUI hook, laid out and drawn again at every pass, in
/// screen pixels with the origin at the top-left, under <see cref="Matrix"/> (scale and offset). The host runs a key
/// pass when a key went down or up (nothing is drawn in it) and then the repaint pass; what the repaint pass asks
/// for is drawn over everything from the next frame on. Controls outside the current clip are not recorded.
/// </summary>
public static partial class Gui
{
    private const float DragThreshold = 10f;
    private const int InitialCapacity = 2048;

    private static List<GuiControl> recording = new(InitialCapacity);
    private static List<GuiControl> shown = new(InitialCapacity);
    private static readonly Stack<(Vector2 Origin, Rect Clip)> Groups = new();
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static Vector2 origin;
    private static Rect clip = FullScreen;
    private static Vector2 pressStart;
    private static Vector2 lastPointer;
    private static Vector2 pointerDelta;
    private static bool dragged;
    private static int controlCounter;
    private static int keyboardControl;
    private static int draggingWindow = -1;
    private static Vector2 dragAnchor;
    private static int currentWindow = -1;
    private static Rect currentWindowRect;

    public static GuiStyle DefaultStyle { get; } = new();

    /// <summary>Scale and offset applied to every control of the pass; identity at the start of each pass.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    public static GuiEventType CurrentEventType { get; private set; } = GuiEventType.Repaint;

    /// <summary>The controls of the last complete repaint pass, in drawing order (for tools and tests).</summary>
    public static IReadOnlyList<GuiControl> ShownControls => shown;

    /// <summary>Texts drawn by the last complete pass, in order (for tools and tests).</summary>
    public static IEnumerable<string> ShownTexts
    {
        get
        {
            foreach (var c in shown)
            {
                yield return c.Text;
            }
        }
    }

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool HasKeyboardFocus => keyboardControl != 0;

    private static Rect FullScreen => new(0, 0, Screen.Width, Screen.Height);

    private static bool Repainting => CurrentEventType == GuiEventType.Repaint;

    public static void Label(Rect rect, string text, GuiStyle? style = null) => Record(GuiControlKind.Label, rect, text, false, 0, style);

    public static void Box(Rect rect, string text = "", GuiStyle? style = null) => Record(GuiControlKind.Box, rect, text, false, 0, style);

    /// <summary>Draws a button; true in the pass where a press that began on it is released on it without a drag.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null) => Button(rect, text, false, style);

    /// <summary>A button drawn as selected when <paramref name="selected"/> is set.</summary>
    public static bool Button(Rect rect, string text, bool selected, GuiStyle? style = null)
    {
        Record(GuiControlKind.Button, rect, text, selected, 0, style);
        return Clicked(rect);
    }

    /// <summary>True at every pass while a press that began on it is held on it.</summary>
    public static bool RepeatButton(Rect rect, string text, GuiStyle? style = null)
    {
        Record(GuiControlKind.RepeatButton, rect, text, false, 0, style);
        return Repainting && EngineInput.GetMouseButton(0) && Inside(rect, Pointer()) && Inside(rect, pressStart);
    }

    /// <summary>A box that is on or off; a click turns it over.</summary>
    public static bool Toggle(Rect rect, bool value, string text, GuiStyle? style = null)
    {
        Record(GuiControlKind.Toggle, rect, text, value, 0, style);
        return Clicked(rect) ? !value : value;
    }

    /// <summary>A row of buttons, one selected; answers the chosen index.</summary>
    public static int Toolbar(Rect rect, int selected, IReadOnlyList<string> texts, GuiStyle? style = null) =>
        SelectionGrid(rect, selected, texts, Math.Max(1, texts.Count), style);

    /// <summary>Buttons in rows of <paramref name="xCount"/>, one selected; answers the chosen index.</summary>
    public static int SelectionGrid(Rect rect, int selected, IReadOnlyList<string> texts, int xCount, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(texts);
        int n = texts.Count;
        if (n == 0)
        {
            return selected;
        }

        xCount = Math.Max(1, xCount);
        int rows = (n + xCount - 1) / xCount;
        const float gap = 3;
        float w = (rect.Width - ((xCount - 1) * gap)) / xCount;
        float h = (rect.Height - ((rows - 1) * gap)) / rows;
        int chosen = selected;
        for (int i = 0; i < n; i++)
        {
            var r = new Rect(rect.X + ((i % xCount) * (w + gap)), rect.Y + ((i / xCount) * (h + gap)), w, h);
            if (Button(r, texts[i], i == selected, style))
            {
                chosen = i;
            }
        }

        return chosen;
    }

    /// <summary>A horizontal slider; dragging a press that began on it moves the value within min … max.</summary>
    public static float HorizontalSlider(Rect rect, float value, float min, float max, GuiStyle? style = null)
    {
        var screen = ToScreen(rect);
        if (Repainting && EngineInput.GetMouseButton(0) && Inside(rect, pressStart) && screen.Width > 0)
        {
            float t = Math.Clamp((Pointer().X - screen.X) / screen.Width, 0f, 1f);
            value = min + ((max - min) * t);
        }

        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        value = Math.Clamp(value, lo, hi);
        float shownValue = max == min ? 0 : (value - min) / (max - min);
        Record(GuiControlKind.Slider, rect, string.Empty, false, shownValue, style);
        return value;
    }

    /// <summary>A one-line text field; a click gives it the keyboard, then typed characters and Backspace edit it.</summary>
    public static string TextField(Rect rect, string text, int maxLength = 0, GuiStyle? style = null) =>
        EditText(GuiControlKind.TextField, rect, text, maxLength, style);

    /// <summary>A text field over several lines (line breaks in the text are kept).</summary>
    public static string TextArea(Rect rect, string text, GuiStyle? style = null) => EditText(GuiControlKind.TextArea, rect, text, 0, style);

    /// <summary>
    /// A window with a title: its body is drawn by <paramref name="func"/> in the window's own coordinates and
    /// clipped to it. Answers the rectangle, moved while a drag that began on its <see cref="DragWindow"/> strip is held.
    /// </summary>
    public static Rect Window(int id, Rect rect, GuiWindowFunction func, string title, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(func);
        if (draggingWindow == id && Repainting)
        {
            if (EngineInput.GetMouseButton(0))
            {
                var p = MatrixPointer();
                rect = new Rect(p.X - dragAnchor.X, p.Y - dragAnchor.Y, rect.Width, rect.Height);
            }
            else
            {
                draggingWindow = -1;
            }
        }

        Record(GuiControlKind.Window, rect, title, false, 0, style);
        int outer = currentWindow;
        var outerRect = currentWindowRect;
        currentWindow = id;
        currentWindowRect = rect;
        BeginGroup(rect);
        try
        {
            func(id);
        }
        finally
        {
            EndGroup();
            currentWindow = outer;
            currentWindowRect = outerRect;
        }

        return rect;
    }

    /// <summary>Inside a window's body: a press that begins in <paramref name="strip"/> (window coordinates) drags the window.</summary>
    public static void DragWindow(Rect strip)
    {
        if (currentWindow < 0 || !Repainting || !EngineInput.GetMouseButtonDown(0) || !Inside(strip, Pointer()))
        {
            return;
        }

        draggingWindow = currentWindow;
        var p = MatrixPointer();
        dragAnchor = new Vector2(p.X - currentWindowRect.X, p.Y - currentWindowRect.Y);
    }

    /// <summary>Moves the origin to the rectangle's corner and clips to it until <see cref="EndGroup"/>.</summary>
    public static void BeginGroup(Rect rect)
    {
        Groups.Push((origin, clip));
        var screen = ToScreen(rect);
        clip = Rect.Intersect(clip, screen);
        origin += rect.Position;
    }

    public static void EndGroup()
    {
        if (Groups.Count > 0)
        {
            (origin, clip) = Groups.Pop();
        }
    }

    /// <summary>
    /// Opens a scroll view showing <paramref name="view"/> (its content area) through <paramref name="position"/>:
    /// the wheel or a drag over it moves the offset, kept within the content. Answers the offset; close with
    /// <see cref="EndScrollView"/>. An offset of float.MaxValue scrolls to the end.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, GuiStyle? style = null)
    {
        float maxX = MathF.Max(0, view.Width - position.Width), maxY = MathF.Max(0, view.Height - position.Height);
        if (Repainting)
        {
            var p = Pointer();
            if (Inside(position, p))
            {
                scroll.Y -= EngineInput.MouseScrollDelta.Y * 40f;
            }

            if (dragged && EngineInput.GetMouseButton(0) && Inside(position, pressStart))
            {
                float s = Matrix.M22 == 0 ? 1 : Matrix.M22;
                scroll -= new Vector2(pointerDelta.X / (Matrix.M11 == 0 ? 1 : Matrix.M11), pointerDelta.Y / s);
            }
        }

        scroll = new Vector2(Math.Clamp(scroll.X, 0, maxX), Math.Clamp(scroll.Y, 0, maxY));
        if (maxY > 0)
        {
            float thumb = MathF.Max(12, position.Height * position.Height / view.Height);
            float y = position.Y + ((position.Height - thumb) * (scroll.Y / maxY));
            Record(GuiControlKind.ScrollBar, new Rect(position.XMax - 4, y, 3, thumb), string.Empty, false, scroll.Y / maxY, style);
        }

        BeginGroup(position);
        origin -= scroll;
        return scroll;
    }

    public static void EndScrollView() => EndGroup();

    /// <summary>The host starts each pass: the matrix, groups and control numbering start afresh.</summary>
    internal static void BeginPass(GuiEventType type)
    {
        CurrentEventType = type;
        Matrix = Matrix3x2.Identity;
        Groups.Clear();
        origin = Vector2.Zero;
        clip = FullScreen;
        controlCounter = 0;
        currentWindow = -1;
        if (type != GuiEventType.Repaint)
        {
            return;
        }

        recording.Clear();
        var p = ScreenPointer();
        pointerDelta = p - lastPointer;
        lastPointer = p;
        if (EngineInput.GetMouseButtonDown(0))
        {
            pressStart = p;
            dragged = false;
            keyboardControl = 0; // a press elsewhere takes the keyboard away; a field under it takes it back
        }
        else if (EngineInput.GetMouseButton(0) && Vector2.Distance(p, pressStart) > DragThreshold)
        {
            dragged = true;
        }
    }

    /// <summary>The repaint pass is complete: it becomes what is drawn.</summary>
    internal static void EndPass()
    {
        if (CurrentEventType == GuiEventType.Repaint)
        {
            (shown, recording) = (recording, shown);
            recording.Clear();
        }

        CurrentEventType = GuiEventType.Repaint;
    }

    /// <summary>Whether the host owes a key pass this frame (a key went down or up).</summary>
    internal static GuiEventType? KeyEvent()
    {
        foreach (var key in AllKeys)
        {
            if (EngineInput.GetKeyDown(key))
            {
                return GuiEventType.KeyDown;
            }

            if (EngineInput.GetKeyUp(key))
            {
                return GuiEventType.KeyUp;
            }
        }

        return null;
    }

    internal static void Reset()
    {
        recording.Clear();
        shown.Clear();
        Groups.Clear();
        origin = Vector2.Zero;
        clip = FullScreen;
        Matrix = Matrix3x2.Identity;
        keyboardControl = 0;
        draggingWindow = currentWindow = -1;
        dragged = false;
        CurrentEventType = GuiEventType.Repaint;
    }

    private static string EditText(GuiControlKind kind, Rect rect, string text, int maxLength, GuiStyle? style)
    {
        text ??= string.Empty;
        int id = ++controlCounter;
        if (Repainting)
        {
            if (EngineInput.GetMouseButtonDown(0) && Inside(rect, Pointer()))
            {
                keyboardControl = id;
            }

            if (keyboardControl == id)
            {
                text = ApplyTyping(text, kind == GuiControlKind.TextArea, maxLength);
            }
        }

        Record(kind, rect, text, keyboardControl == id, 0, style);
        return text;
    }

    private static string ApplyTyping(string text, bool multiLine, int maxLength)
    {
        var typed = EngineInput.InputString;
        if (typed.Length > 0)
        {
            var sb = new System.Text.StringBuilder(text);
            foreach (char ch in typed)
            {
                bool lineBreak = multiLine && ch == '\n';
                if ((!char.IsControl(ch) || lineBreak) && (maxLength <= 0 || sb.Length < maxLength))
                {
                    sb.Append(ch);
                }
            }

            text = sb.ToString();
        }

        if (EngineInput.GetKeyDown(KeyCode.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        if (multiLine && EngineInput.GetKeyDown(KeyCode.Return))
        {
            text += "\n";
        }

        return text;
    }

    private static bool Clicked(Rect rect) =>
        Repainting && EngineInput.GetMouseButtonUp(0) && !dragged && Inside(rect, Pointer()) && Inside(rect, pressStart);

    // A local rectangle holds a screen point when the point is inside both it and the current clip.
    private static bool Inside(Rect local, Vector2 screenPoint) => clip.Contains(screenPoint) && ToScreen(local).Contains(screenPoint);

    private static Vector2 Pointer() => ScreenPointer();

    private static Vector2 ScreenPointer()
    {
        var p = EngineInput.MousePosition;
        return new Vector2(p.X, Screen.Height - p.Y);
    }

    // The pointer in the matrix's units (before the groups' offsets).
    private static Vector2 MatrixPointer()
    {
        var p = ScreenPointer();
        var m = Matrix;
        return new Vector2((p.X - m.M31) / (m.M11 == 0 ? 1 : m.M11), (p.Y - m.M32) / (m.M22 == 0 ? 1 : m.M22));
    }

    private static Rect ToScreen(Rect local)
    {
        var m = Matrix;
        float x = local.X + origin.X, y = local.Y + origin.Y;
        return new Rect((x * m.M11) + m.M31, (y * m.M22) + m.M32, local.Width * m.M11, local.Height * m.M22);
    }

    private static void Record(GuiControlKind kind, Rect rect, string? text, bool on, float value, GuiStyle? style)
    {
        if (!Repainting)
        {
            return;
        }

        var screen = ToScreen(rect);
        if (!screen.Overlaps(clip))
        {
            return;
        }

        recording.Add(new GuiControl(kind, screen, text ?? string.Empty, on, value, style ?? DefaultStyle, clip, Matrix.M22));
    }
}
