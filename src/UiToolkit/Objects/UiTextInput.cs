using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Events;
using UiToolkit.Text;

namespace UiToolkit.Objects;

/// <summary>
/// An editable single text: prompt while empty, focus, caret, maximum length and change events. The stage feeds it
/// typed characters and editing keys while it has the focus.
/// </summary>
public class UiTextInput : UiTextField
{
    private const float CaretWidth = 2f;
    private readonly List<LaidRun> promptRuns = new();
    private UiEventListener? onChanged;
    private UiEventListener? onFocusIn;
    private UiEventListener? onFocusOut;
    private UiEventListener? onSubmit;
    private string promptText = string.Empty;
    private float promptHeight;
    private int caret;
    private float scroll;

    public UiTextInput()
    {
        Touchable = true;
        SingleLine = true;
    }

    /// <summary>Shown (greyed) while the text is empty; may use the bracket mark-up.</summary>
    public string PromptText
    {
        get => promptText;
        set
        {
            promptText = value ?? string.Empty;
            promptRuns.Clear();
        }
    }

    public Color PromptColor { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>Maximum number of characters; 0 means no limit. Longer text set by code is cut.</summary>
    public int MaxLength { get; set; }

    public bool Editable { get; set; } = true;

    /// <summary>
    /// The only characters that typing and pasting may enter (such as "0123456789" for a number field); empty lets any
    /// in. Text set by code is kept as given, so a screen can still add its own separators.
    /// </summary>
    public string AllowedCharacters { get; set; } = string.Empty;

    /// <summary>Shows every character as '*'.</summary>
    public bool DisplayAsPassword { get; set; }

    public bool Focused => ReferenceEquals(Stage?.Focus, this);

    /// <summary>Caret position in characters from the start.</summary>
    public int CaretPosition
    {
        get => Math.Min(caret, base.Text.Length);
        set => caret = Math.Clamp(value, 0, base.Text.Length);
    }

    public override string Text
    {
        get => base.Text;
        set
        {
            var v = value ?? string.Empty;
            if (MaxLength > 0 && v.Length > MaxLength)
            {
                v = v[..MaxLength];
            }

            base.Text = v;
            caret = Math.Min(caret, v.Length);
        }
    }

    public UiEventListener OnChanged => onChanged ??= new UiEventListener(this, "onChanged");

    public UiEventListener OnFocusIn => onFocusIn ??= new UiEventListener(this, "onFocusIn");

    public UiEventListener OnFocusOut => onFocusOut ??= new UiEventListener(this, "onFocusOut");

    public UiEventListener OnSubmit => onSubmit ??= new UiEventListener(this, "onSubmit");

    protected override string SourceText => DisplayAsPassword ? new string('*', base.Text.Length) : base.SourceText;

    public void RequestFocus() => Stage?.SetFocus(this);

    /// <summary>Inserts typed text at the caret, cut to the maximum length. Raises the change event when it changed.</summary>
    public void InsertText(string value)
    {
        if (!Editable || string.IsNullOrEmpty(value))
        {
            return;
        }

        var current = base.Text;
        var pos = CaretPosition;
        var room = MaxLength > 0 ? MaxLength - current.Length : int.MaxValue;
        if (room <= 0)
        {
            return;
        }

        // Control characters and characters the field does not allow never enter the text, and a character is never
        // cut in half at the limit.
        var clean = new System.Text.StringBuilder(value.Length);
        foreach (var ch in value.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(ch) && IsAllowed(ch) && clean.Length + ch.Utf16SequenceLength <= room)
            {
                clean.Append(ch.ToString());
            }
        }

        if (clean.Length == 0)
        {
            return;
        }

        base.Text = current.Insert(pos, clean.ToString());
        caret = pos + clean.Length;
        onChanged?.Call();
    }

    private bool IsAllowed(System.Text.Rune ch) =>
        AllowedCharacters.Length == 0 || AllowedCharacters.Contains(ch.ToString(), StringComparison.Ordinal);

    /// <summary>Deletes the character before the caret.</summary>
    public void DeleteBackward()
    {
        var pos = CaretPosition;
        if (!Editable || pos == 0)
        {
            return;
        }

        base.Text = base.Text.Remove(pos - 1, 1);
        caret = pos - 1;
        onChanged?.Call();
    }

    /// <summary>Deletes the character after the caret.</summary>
    public void DeleteForward()
    {
        var pos = CaretPosition;
        if (!Editable || pos >= base.Text.Length)
        {
            return;
        }

        base.Text = base.Text.Remove(pos, 1);
        onChanged?.Call();
    }

    public void MoveCaret(int delta) => CaretPosition = CaretPosition + delta;

    public void MoveCaretToStart() => CaretPosition = 0;

    public void MoveCaretToEnd() => CaretPosition = base.Text.Length;

    public void Submit() => onSubmit?.Call();

    internal void NotifyFocus(bool focused)
    {
        if (focused)
        {
            caret = base.Text.Length;
            onFocusIn?.Call();
        }
        else
        {
            onFocusOut?.Call();
        }
    }

    internal override void HandleTouchBegin(UiEventContext context) => RequestFocus();

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        if (base.Text.Length == 0 && promptText.Length > 0 && !Focused)
        {
            if (promptRuns.Count == 0)
            {
                var runs = TextMarkup.Parse(promptText);
                (_, promptHeight) = TextLayout.Layout(runs, promptRuns, UiFontManager.GetFont(Font), FontSize, PromptColor, 0f, Align, Width);
            }

            DrawRuns(list, matrix, promptRuns, promptHeight, alpha, grayed);
            return;
        }

        // A text longer than its field scrolls so the caret stays in view, and shows only inside the field.
        EnsureLayout();
        var start = Runs.Count > 0 ? Runs[0].X : Align switch
        {
            TextAlign.Center => Width * 0.5f,
            TextAlign.Right => Width,
            _ => 0f,
        };
        var focused = Focused;
        var caretX = start;
        if (focused)
        {
            caretX += UiFontManager.Measurer.Measure(UiFontManager.GetFont(Font), DisplayedText[..Math.Min(CaretPosition, DisplayedText.Length)], FontSize).X;
        }

        var overflows = SingleLine && TextWidth > Width && Width > CaretWidth;
        scroll = !overflows ? 0f : !focused ? start : Math.Clamp(Math.Clamp(scroll, caretX - Width + CaretWidth, caretX), start, start + TextWidth - Width + CaretWidth);
        var shown = scroll == 0f ? matrix : Matrix3x2.CreateTranslation(-scroll, 0f) * matrix;
        var clipped = overflows && list.PushClip(UiMath.Bounds(matrix, new Rect(0, 0, Width, Height)));
        base.Draw(list, shown, parentAlpha, parentGrayed);
        if (focused)
        {
            // The caret: a thin bar after the character at the caret position.
            var h = FontSize * 1.2f;
            var top = VerticalAlign switch
            {
                VerticalAlign.Middle => (Height - h) * 0.5f,
                VerticalAlign.Bottom => Height - h,
                _ => 0f,
            };
            list.AddShape(UiDrawKind.Rect, shown, new Rect(caretX, top, CaretWidth, h), UiMath.Fade(Color, alpha, grayed), default, 0f, 0f, this);
        }

        if (clipped)
        {
            list.PopClip();
        }
    }
}
