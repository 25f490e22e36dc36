using UiToolkit.Packages;
using UiToolkit.Timing;

namespace UiToolkit.Objects;

/// <summary>
/// A bar between a minimum and a maximum: the "bar" child is widened (or "bar_v" heightened) to the value, and the
/// "title" text child shows it in the chosen format.
/// </summary>
public class UiProgressBar : UiComponent
{
    private double min;
    private double max = 100;
    private double value;
    private ProgressTitleType titleType;
    private UiObject? bar;
    private UiObject? barV;
    private UiTextField? titleObject;
    private ShownTitle shownTitle;
    private float barFullWidth;
    private float barFullHeight;
    private float barLeft;
    private UiTweener? tweener;

    public double Min
    {
        get => min;
        set
        {
            min = value;
            Refresh();
        }
    }

    public double Max
    {
        get => max;
        set
        {
            max = value;
            Refresh();
        }
    }

    /// <summary>The value; setting it stops a running value tween.</summary>
    public double Value
    {
        get => value;
        set
        {
            tweener?.Kill();
            tweener = null;
            this.value = value;
            Refresh();
        }
    }

    public ProgressTitleType TitleType
    {
        get => titleType;
        set
        {
            titleType = value;
            Refresh();
        }
    }

    /// <summary>Fills from the right (or bottom) instead.</summary>
    public bool Reverse { get; set; }

    public UiTextField? TitleObject => titleObject;

    /// <summary>The value a running tween is heading to, else the value.</summary>
    public double TargetValue { get; private set; }

    /// <summary>Moves the value to <paramref name="target"/> over <paramref name="duration"/> seconds; returns the tween.</summary>
    public UiTweener TweenValue(double target, float duration)
    {
        tweener?.Kill();
        var start = (float)value;
        TargetValue = target;
        tweener = UiTweener.To(start, (float)target, duration, SetTweened, "QuadOut");
        return tweener;
    }

    /// <summary>Shows a value without touching a running tween (used by the tween itself).</summary>
    public void Update(double shown)
    {
        var ratio = max > min ? Math.Clamp((shown - min) / (max - min), 0, 1) : 0;
        if (bar != null)
        {
            var w = (float)(barFullWidth * ratio);
            if (Reverse)
            {
                bar.SetXY(barLeft + barFullWidth - w, bar.Y);
            }

            bar.SetSize(w, bar.Height);
        }

        if (barV != null)
        {
            barV.SetSize(barV.Width, (float)(barFullHeight * ratio));
        }

        if (titleObject != null)
        {
            ProgressText.Write(titleObject, ref shownTitle, titleType, shown, min, max);
        }
    }

    internal override void SetupKind(ComponentDescription description)
    {
        bar = GetChild("bar");
        barV = GetChild("bar_v");
        titleObject = GetChild("title") as UiTextField;
        barFullWidth = bar?.Width ?? 0f;
        barLeft = bar?.X ?? 0f;
        barFullHeight = barV?.Height ?? 0f;
        if (description.Progress is { } p)
        {
            min = p.Min;
            max = p.Max;
            value = p.Value;
            titleType = p.TitleType;
        }

        Refresh();
    }

    private void SetTweened(float v)
    {
        value = v;
        Update(v);
    }

    private void Refresh()
    {
        TargetValue = value;
        Update(value);
    }
}
