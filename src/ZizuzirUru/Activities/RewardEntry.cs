namespace ZizuzirUru.Activities;

/// <summary>One line of a reward batch: its icon (a loader address or a texture), its text and the poster's payload.</summary>
public sealed class RewardEntry
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the popups read
    public readonly object? texture;
    public readonly string? text;
    public readonly object? data;
#pragma warning restore CA1051, IDE1006

    public RewardEntry(object? texture, string? text, object? data)
    {
        this.texture = texture;
        this.text = text;
        this.data = data;
    }
}
