namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>The rewards of one prop popup; the popup hands them back through <see cref="onReceive"/> when they are taken.</summary>
public sealed class RewardBatch
{
    public readonly List<RewardEntry> entries = [];
    public readonly Action<List<RewardEntry>, bool>? onReceive;
    public readonly bool isWatchAd;

    public RewardBatch(Action<List<RewardEntry>, bool>? onReceive, bool isWatchAd)
    {
        this.onReceive = onReceive;
        this.isWatchAd = isWatchAd;
    }

    public void AddReward(object? texture, string? text, object? data) => entries.Add(new RewardEntry(texture, text, data));
}
