namespace UiToolkit.Stage;

/// <summary>How the root's design size is fitted to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole design stays visible: the tighter of width and height decides the scale.</summary>
    MatchWidthOrHeight,

    MatchWidth,

    MatchHeight,
}
