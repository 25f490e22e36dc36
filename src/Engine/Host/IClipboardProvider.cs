namespace Engine.Host;

/// <summary>Reads and writes the system clipboard; the window backend supplies the real one.</summary>
public interface IClipboardProvider
{
    string GetText();

    void SetText(string text);
}
