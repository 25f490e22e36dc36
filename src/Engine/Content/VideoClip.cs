namespace Engine.Content;

/// <summary>A video file held as its bytes; nothing here plays it.</summary>
public sealed class VideoClip
{
    public VideoClip(string name, byte[] bytes)
    {
        Name = name ?? string.Empty;
        Bytes = bytes ?? Array.Empty<byte>();
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public override string ToString() => Name;
}
