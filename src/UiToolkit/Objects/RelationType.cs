namespace UiToolkit.Objects;

/// <summary>How an object follows another (its parent or a sibling) when that one moves or resizes.</summary>
public enum RelationType
{
    LeftLeft,
    RightRight,
    CenterCenter,
    TopTop,
    BottomBottom,
    MiddleMiddle,
    Width,
    Height,
    Size,
}
