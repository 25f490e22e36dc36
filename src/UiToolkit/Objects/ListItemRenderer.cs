namespace UiToolkit.Objects;

/// <summary>Fills the list item shown at an item index.</summary>
public delegate void ListItemRenderer(int index, UiObject item);
