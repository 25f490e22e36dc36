using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>One queued change of the player record: its JSON key and its value (a scalar unboxed, or the live collection).</summary>
public sealed class PendingChange
{
    public string key = string.Empty;
    public PreferenceValue value;

    public void Clear()
    {
        key = string.Empty;
        value = default;
    }
}
