namespace Engine.Host;

/// <summary>A clipboard kept in memory, used when no system clipboard is available.</summary>
public sealed class MemoryClipboard : IClipboardProvider
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? string.Empty;
}
