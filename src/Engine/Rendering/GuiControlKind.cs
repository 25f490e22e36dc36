namespace Engine.Rendering;

/// <summary>What a recorded control of the GUI pass is.</summary>
public enum GuiControlKind
{
    Label,
    Box,
    Button,
    RepeatButton,
    Toggle,
    Slider,
    TextField,
    TextArea,
    Window,
    ScrollBar,
}
