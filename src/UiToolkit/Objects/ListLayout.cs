namespace UiToolkit.Objects;

public enum ListLayout
{
    /// <summary>One item per line, top to bottom; scrolls vertically.</summary>
    Column,

    /// <summary>One line of items, left to right; scrolls horizontally.</summary>
    Row,

    /// <summary>Items left to right, wrapping into lines; scrolls vertically.</summary>
    FlowH,

    /// <summary>Items top to bottom, wrapping into columns; scrolls horizontally.</summary>
    FlowV,
}
