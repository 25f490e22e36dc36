namespace ZizuzirUru.Gameplay;

/// <summary>What a tool's slot on the main screen is doing.</summary>
public enum ToolViewState
{
    Repairing = 0,
    Knocking = 1,
    Full = 2,
}
