namespace Engine.Rendering;

/// <summary>Draws a GUI window's body; its coordinates start at the window's top-left corner.</summary>
public delegate void GuiWindowFunction(int id);
