using UiToolkit.Objects;

namespace UiToolkit.Transitions;

/// <summary>One track entry of a transition: at <see cref="Time"/> it sets (or over <see cref="Duration"/> tweens) a property.</summary>
public sealed class TransitionItem
{
    public float Time { get; set; }

    public float Duration { get; set; }

    public TransitionItemType Type { get; set; }

    /// <summary>Name of the target child; empty for the transition's own component.</summary>
    public string TargetName { get; set; } = string.Empty;

    public string? Label { get; set; }

    public string? Ease { get; set; }

    /// <summary>Start values; null starts from the target's value at the moment the item begins.</summary>
    public float[]? From { get; set; }

    public float[]? To { get; set; }

    /// <summary>Controller items: the controller's name and the page to select.</summary>
    public string? ControllerName { get; set; }

    public string? Page { get; set; }

    internal UiObject? Target { get; set; }

    internal Action? Hook { get; set; }

    /// <summary>The target was set by label and is kept when the transition resolves names again.</summary>
    internal bool TargetFixed { get; set; }

    internal bool Started { get; set; }

    internal bool Done { get; set; }

    /// <summary>Start values without "from" were read in this play (loops start from them again).</summary>
    internal bool Captured { get; set; }

    internal float[] StartValues { get; } = new float[4];

    internal float[] Scratch { get; } = new float[4];

    internal bool IsTween => Duration > 0f && Type != TransitionItemType.Controller && Type != TransitionItemType.LabelOnly;
}
