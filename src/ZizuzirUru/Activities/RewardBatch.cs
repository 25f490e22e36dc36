namespace ZizuzirUru.Activities;

/// <summary>
/// The rewards one prop-reward popup shows: entries of icon, text and payload, and the callback that receives them
/// when the player takes them (with the flag set a rewarded video comes first).
/// </summary>
public sealed class RewardBatch
{
    private readonly List<RewardEntry> entries = new();

    public RewardBatch(Action<IReadOnlyList<RewardEntry>, bool>? onReceive, bool needVideo)
    {
        OnReceive = onReceive;
        NeedVideo = needVideo;
    }

    public Action<IReadOnlyList<RewardEntry>, bool>? OnReceive { get; }

    public bool NeedVideo { get; }

    public IReadOnlyList<RewardEntry> Entries => entries;

    public void AddReward(object? icon, string text, object? payload) => entries.Add(new RewardEntry(icon, text, payload));

    /// <summary>Hands the entries to the receiver, once.</summary>
    public void Receive()
    {
        if (Received)
        {
            return;
        }

        Received = true;
        OnReceive?.Invoke(entries, NeedVideo);
    }

    public bool Received { get; private set; }
}
