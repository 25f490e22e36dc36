namespace Engine.Raylib;

/// <summary>Mouse buttons as one event poll reports them; the side and extra buttons count as one.</summary>
[Flags]
public enum PolledButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
    Other = 8,
}
