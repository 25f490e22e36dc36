namespace UiToolkit.Objects;

/// <summary>A text field that reads the bracket mark-up by default.</summary>
public class UiRichTextField : UiTextField
{
    public UiRichTextField()
    {
        UbbEnabled = true;
    }
}
