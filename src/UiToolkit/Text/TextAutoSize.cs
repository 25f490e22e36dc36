namespace UiToolkit.Text;

/// <summary>How a text field's size follows its text.</summary>
public enum TextAutoSize
{
    /// <summary>Fixed size; long lines wrap at the width.</summary>
    None,

    /// <summary>Width and height follow the text; no wrapping.</summary>
    Both,

    /// <summary>Width fixed, lines wrap, height follows.</summary>
    Height,

    /// <summary>Fixed size; the text shrinks to fit.</summary>
    Shrink,
}
