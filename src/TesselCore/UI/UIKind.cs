namespace TesselCore.UI;

/// <summary>How a window's component is shown: as it is, or wrapped in the toolkit's window.</summary>
public enum UIKind
{
    Plain = 0,
    Window = 1,
}
