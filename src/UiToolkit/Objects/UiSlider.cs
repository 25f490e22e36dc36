/*
 * Turns touches into a value between min and max and draws that value as bar width, grip position
 * and title. Touch handlers pass the stage point to SetFromPoint, which stores the new value,
 * calls Refresh and then raises onChanged. Values set by code also go through Refresh but raise no
 * event. SetupKind has to run first, as it finds the children and records the bar's full width.
 */
using System.Numerics;
using UiToolkit.Events;
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>
/// A progress bar the player drags: the "grip" child follows the value, touches on the bar move it, and each change
/// raises <see cref="OnChanged"/>.
/// </summary>
public class UiSlider : UiComponent
{
    private double min;
    private double max = 100;
    private double value;
    private UiObject? bar;
    private UiObject? grip;
    private UiTextField? titleObject;
    private ShownTitle shownTitle;
    private float barFullWidth;
    private UiEventListener? onChanged;
    private bool dragging;

    public UiSlider()
    {
        Opaque = true;
    }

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

    public double Value
    {
        get => value;
        set
        {
            // Math.Clamp throws when the lower limit exceeds the upper one, so with max below min
            // the upper limit becomes min and the value ends there.
            this.value = Math.Clamp(value, min, Math.Max(min, max));
            Refresh();
        }
    }

    public ProgressTitleType TitleType { get; set; }

    /// <summary>Rounds dragged values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>A touch on the bar (not on the grip) jumps to that value.</summary>
    public bool ChangeOnClick { get; set; } = true;

    public UiEventListener OnChanged => onChanged ??= new UiEventListener(this, "onChanged");

    internal override void SetupKind(ComponentDescription description)
    {
        bar = GetChild("bar");
        grip = GetChild("grip");
        titleObject = GetChild("title") as UiTextField;
        // Must be read before the first Refresh, which resizes the bar; later widths are fractions
        // of this one.
        barFullWidth = bar?.Width ?? Width;
        if (description.Progress is { } p)
        {
            min = p.Min;
            max = p.Max;
            value = p.Value;
            TitleType = p.TitleType;
        }

        Refresh();
    }

    internal override void HandleTouchBegin(UiEventContext context)
    {
        var stage = Stage;
        stage?.AddTouchMonitor(context.InputEvent.TouchId, this);
        dragging = true;
        // Dragging has already begun either way, so with ChangeOnClick off a press beside the grip
        // leaves the value alone until the finger moves.
        if (ChangeOnClick || (grip != null && context.Initiator != null && context.Initiator.IsDescendantOf(grip)))
        {
            SetFromPoint(context.InputEvent.Position);
        }
    }

    internal override void HandleTouchMove(UiEventContext context)
    {
        if (dragging)
        {
            SetFromPoint(context.InputEvent.Position);
        }
    }

    internal override void HandleTouchEnd(UiEventContext context) => dragging = false;

    private float FullWidth => bar != null ? barFullWidth : Width;

    private void SetFromPoint(Vector2 stagePoint)
    {
        var local = GlobalToLocal(stagePoint);
        var left = bar?.X ?? 0f;
        var ratio = FullWidth > 0 ? Math.Clamp((local.X - left) / FullWidth, 0f, 1f) : 0f;
        // With limits 0 and 10, a bar at 20 that is 200 wide and a touch at 95, the ratio is 0.375
        // and the value 3.75, or 4 in whole numbers.
        var v = min + ((max - min) * ratio);
        if (WholeNumbers)
        {
            v = Math.Round(v, MidpointRounding.AwayFromZero);
        }

        // Moves that give the same value, common with whole numbers, raise no repeated events.
        if (v == value)
        {
            return;
        }

        value = v;
        Refresh();
        onChanged?.Call();
    }

    private void Refresh()
    {
        // An empty or reversed range counts as ratio 0, which avoids dividing by zero.
        var ratio = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        if (bar != null)
        {
            bar.SetSize((float)(barFullWidth * ratio), bar.Height);
        }

        if (grip != null)
        {
            var left = bar?.X ?? 0f;
            // Centres the grip on the bar's end by taking off half its width, unless its position
            // already refers to its pivot: 20 + 75 - 15 puts a 30 wide grip at 80.
            grip.SetXY(left + (float)(FullWidth * ratio) - (grip.PivotAsAnchor ? 0f : grip.Width * 0.5f), grip.Y);
        }

        if (titleObject != null)
        {
            ProgressText.Write(titleObject, ref shownTitle, TitleType, value, min, max);
        }
    }
}
