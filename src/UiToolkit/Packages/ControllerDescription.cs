namespace UiToolkit.Packages;

/// <summary>A controller of a component: its name, its pages in order and the page selected at first.</summary>
public sealed record ControllerDescription(string Name, IReadOnlyList<string> Pages, int Selected);
