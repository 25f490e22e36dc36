namespace TesselCore.Assets;

/// <summary>One file of the hot update: its listed path, digest and size, and the two folders it moves between.</summary>
public sealed class UpdateFileInfo
{
    public string path = string.Empty;
    public string digest = string.Empty;
    public int size;
    public string serverBase = string.Empty;
    public string localBase = string.Empty;
}
