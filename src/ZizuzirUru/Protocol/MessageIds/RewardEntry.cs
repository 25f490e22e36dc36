namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>One line of a reward batch: its icon (a loader address or a texture), its text and the poster's payload.</summary>
public sealed class RewardEntry
{
    public readonly object? texture;
    public readonly string? text;
    public readonly object? data;

    public RewardEntry(object? texture, string? text, object? data)
    {
        this.texture = texture;
        this.text = text;
        this.data = data;
    }
}
