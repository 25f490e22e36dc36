using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Packages;
using UiToolkit.Text;

namespace UiToolkit.Objects;

/// <summary>
/// A text: colour, size, font, alignment, optional bracket mark-up and template variables. The layout is computed
/// when something changes, never per frame.
/// </summary>
public class UiTextField : UiObject
{
    private readonly List<LaidRun> laid = new();
    private readonly List<TextRun> plainRun = new(1);
    private string text = string.Empty;
    private Color color = Color.Black;
    private float fontSize = 24f;
    private string? font;
    private TextAlign align;
    private VerticalAlign verticalAlign;
    private TextAutoSize autoSize;
    private bool ubbEnabled;
    private bool singleLine;
    private Dictionary<string, string>? templateVars;
    private bool layoutDirty = true;
    private int fontVersion = -1;
    private float textWidth;
    private float textHeight;
    private float shrinkScale = 1f;
    private bool resizing;

    public UiTextField()
    {
        Touchable = false;
    }

    /// <summary>
    /// The smallest size, in design pixels, that shrinking to fit may draw a text at: about 9 pixels once the
    /// 720-wide design is drawn in a 450-wide window. A text that would need less breaks into lines instead.
    /// </summary>
    public static float MinShrunkFontSize { get; set; } = 14.4f;

    /// <summary>The factor that shrinking to fit applied to the font size (1 when the text fits).</summary>
    public float ShrinkScale
    {
        get
        {
            EnsureLayout();
            return shrinkScale;
        }
    }

    /// <summary>The text as set (with mark-up and template placeholders).</summary>
    public virtual string Text
    {
        get => text;
        set
        {
            TextFromCode = !PackageTextScope.Writing;
            var v = value ?? string.Empty;
            if (v == text)
            {
                return;
            }

            text = v;
            MarkDirty();
        }
    }

    /// <summary>
    /// True once code wrote the text (a figure, a name, a text it composed), false while it is the package's design
    /// text or its translation: a language refresh re-texts only the latter, the former is its owner's to rewrite.
    /// </summary>
    public bool TextFromCode { get; private set; }

    /// <summary>The text as shown: templates applied, mark-up removed.</summary>
    public string DisplayedText => UbbEnabled ? TextMarkup.Strip(SourceText) : SourceText;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            MarkDirty();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = Math.Max(1f, value);
            MarkDirty();
        }
    }

    /// <summary>Font alias; null or empty uses the default font.</summary>
    public string? Font
    {
        get => font;
        set
        {
            font = value;
            MarkDirty();
        }
    }

    public TextAlign Align
    {
        get => align;
        set
        {
            align = value;
            MarkDirty();
        }
    }

    public VerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set => verticalAlign = value;
    }

    public TextAutoSize AutoSize
    {
        get => autoSize;
        set
        {
            autoSize = value;
            MarkDirty();
        }
    }

    /// <summary>Whether the bracket mark-up ([color=#ff0000]..[/color], [size=30]..[/size]) is read.</summary>
    public bool UbbEnabled
    {
        get => ubbEnabled;
        set
        {
            ubbEnabled = value;
            MarkDirty();
        }
    }

    public bool SingleLine
    {
        get => singleLine;
        set
        {
            singleLine = value;
            MarkDirty();
        }
    }

    /// <summary>Outline colour and width (0 = none).</summary>
    public Color StrokeColor { get; set; } = Color.Black;

    public float Stroke { get; set; }

    /// <summary>Key of this text within its component in the strings files; null when it has none.</summary>
    public string? TranslationKey { get; set; }

    /// <summary>Whether language switches may replace the text.</summary>
    public bool TranslationEnabled { get; set; } = true;

    /// <summary>The template variables, or null when none was set (then placeholders are shown as written).</summary>
    public IReadOnlyDictionary<string, string>? TemplateVars => templateVars;

    public float TextWidth
    {
        get
        {
            EnsureLayout();
            return textWidth;
        }
    }

    public float TextHeight
    {
        get
        {
            EnsureLayout();
            return textHeight;
        }
    }

    /// <summary>The laid out runs in local coordinates.</summary>
    public IReadOnlyList<LaidRun> Runs
    {
        get
        {
            EnsureLayout();
            return laid;
        }
    }

    /// <summary>Sets a template variable; the text changes at <see cref="FlushVars"/>.</summary>
    public UiTextField SetVar(string name, string value)
    {
        templateVars ??= new Dictionary<string, string>(StringComparer.Ordinal);
        templateVars[name] = value;
        return this;
    }

    public UiTextField SetVar(string name, int value) => SetVar(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Reads template placeholders from now on (showing their defaults until variables are set).</summary>
    public void EnableTemplateVars()
    {
        templateVars ??= new Dictionary<string, string>(StringComparer.Ordinal);
        MarkDirty();
    }

    /// <summary>Applies the variables set since the last flush.</summary>
    public void FlushVars() => MarkDirty();

    /// <summary>Drops every template variable: placeholders show their defaults again.</summary>
    public void ClearVars()
    {
        templateVars = null;
        MarkDirty();
    }

    /// <summary>The text after template variables, before mark-up.</summary>
    protected virtual string SourceText => templateVars == null ? text : TextTemplate.Apply(text, templateVars);

    protected void MarkDirty()
    {
        layoutDirty = true;
        if (autoSize is TextAutoSize.Both or TextAutoSize.Height)
        {
            EnsureLayout();
        }
    }

    protected override void OnSizeUpdated(float oldWidth, float oldHeight)
    {
        if (!resizing)
        {
            layoutDirty = true;
        }
    }

    internal void EnsureLayout()
    {
        if (!layoutDirty && fontVersion == UiFontManager.Version)
        {
            return;
        }

        layoutDirty = false;
        fontVersion = UiFontManager.Version;
        var source = SourceText;
        List<TextRun> runs;
        if (UbbEnabled)
        {
            runs = TextMarkup.Parse(source);
        }
        else
        {
            plainRun.Clear();
            plainRun.Add(new TextRun(source, null, null));
            runs = plainRun;
        }

        var uiFont = UiFontManager.GetFont(font);
        var wrap = singleLine || autoSize == TextAutoSize.Both || autoSize == TextAutoSize.Shrink ? 0f : Width;
        var box = autoSize == TextAutoSize.Both ? 0f : Width;
        (textWidth, textHeight) = TextLayout.Layout(runs, laid, uiFont, fontSize, color, wrap, align, box);
        shrinkScale = 1f;
        // Lines the text breaks itself must fit the height too.
        var fit = autoSize != TextAutoSize.Shrink || textWidth <= 0 ? 1f
            : Math.Min(Width / textWidth, textHeight > Height && source.Contains('\n', StringComparison.Ordinal) ? Height / textHeight : 1f);
        if (fit < 1f)
        {
            var floor = Math.Min(1f, MinShrunkFontSize / fontSize);
            if (fit >= floor)
            {
                shrinkScale = fit;
                (textWidth, textHeight) = TextLayout.Layout(runs, laid, uiFont, fontSize, color, 0f, align, box, shrinkScale);
            }
            else
            {
                ShrinkWrapped(runs, uiFont, box, floor);
            }
        }

        if (autoSize is TextAutoSize.Both or TextAutoSize.Height)
        {
            resizing = true;
            SetSize(autoSize == TextAutoSize.Both ? textWidth : Width, textHeight);
            resizing = false;
        }
    }

    // Too long for one line at the smallest legible size: lines broken at the width, at the largest size (down to
    // that floor) whose lines fit the height; at the floor when none does.
    private void ShrinkWrapped(List<TextRun> runs, UiFont? uiFont, float box, float floor)
    {
        for (var scale = 1f; ; scale = Math.Max(floor, scale * 0.94f))
        {
            shrinkScale = scale;
            (textWidth, textHeight) = TextLayout.Layout(runs, laid, uiFont, fontSize, color, Width, align, box, scale);
            if (scale <= floor || (textHeight <= Height + 0.5f && textWidth <= Width + 0.5f))
            {
                return;
            }
        }
    }

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        EnsureLayout();
        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        DrawRuns(list, matrix, laid, textHeight, alpha, grayed);
    }

    internal void DrawRuns(UiDrawList list, in Matrix3x2 matrix, List<LaidRun> runs, float blockHeight, float alpha, bool grayed)
    {
        var offY = verticalAlign switch
        {
            VerticalAlign.Middle => (Height - blockHeight) * 0.5f,
            VerticalAlign.Bottom => Height - blockHeight,
            _ => 0f,
        };
        var f = UiFontManager.GetFont(font);
        var stroke = UiMath.Fade(StrokeColor, alpha, grayed);
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            list.AddText(matrix, new Rect(r.X, r.Y + offY, r.Width, r.Height), r.Text, f, r.Size, UiMath.Fade(r.Color, alpha, grayed), stroke, Stroke, this);
        }
    }
}
