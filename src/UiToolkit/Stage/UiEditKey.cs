namespace UiToolkit.Stage;

/// <summary>Editing keys the stage passes to the focused text input.</summary>
public enum UiEditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Submit,
    Escape,
}
