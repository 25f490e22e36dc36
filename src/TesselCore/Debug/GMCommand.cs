namespace TesselCore.Debug;

/// <summary>One debug command of the game: its description and its function.</summary>
public abstract class GMCommand
{
    public abstract GMCommandAttribute Attribute { get; }

    /// <summary>Runs the command; the result's text is what the console shows.</summary>
    public abstract object? Execute(string[] allParam);
}
