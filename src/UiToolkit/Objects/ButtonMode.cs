namespace UiToolkit.Objects;

public enum ButtonMode
{
    /// <summary>A push button.</summary>
    Common,

    /// <summary>Toggles its selected state on each click.</summary>
    Check,

    /// <summary>Becomes selected on click; a related controller page keeps one of a set selected.</summary>
    Radio,
}
