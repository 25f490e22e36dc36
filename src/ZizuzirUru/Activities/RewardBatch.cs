namespace ZizuzirUru.Activities;

/// <summary>The rewards of one prop popup; the popup hands them back through <see cref="onReceive"/> when they are taken.</summary>
public sealed class RewardBatch
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the popups read
    public readonly List<RewardEntry> entries = [];
    public readonly Action<List<RewardEntry>, bool>? onReceive;
    public readonly bool isWatchAd;
#pragma warning restore CA1051, IDE1006

    public RewardBatch(Action<List<RewardEntry>, bool>? onReceive, bool isWatchAd)
    {
        this.onReceive = onReceive;
        this.isWatchAd = isWatchAd;
    }

    public void AddReward(object? texture, string? text, object? data) => entries.Add(new RewardEntry(texture, text, data));
}
