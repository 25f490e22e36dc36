namespace UiToolkit.Text;

/// <summary>A font known to the toolkit: its name and the engine font that draws it (null for the renderer's default).</summary>
public sealed class UiFont
{
    public UiFont(string name, object? engineFont = null)
    {
        Name = name;
        EngineFont = engineFont;
    }

    public string Name { get; }

    /// <summary>The engine's font object (a TTF font of the renderer).</summary>
    public object? EngineFont { get; }

    public override string ToString() => Name;
}
