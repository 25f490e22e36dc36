namespace ZizuzirUru.Main;

/// <summary>One queued change of the player record: its JSON key and its value (a boxed scalar or the live collection).</summary>
public sealed class PendingChange
{
#pragma warning disable IDE1006, CA1051 // pooled pair, written and read in place
    public string key = string.Empty;
    public object? value;
#pragma warning restore IDE1006, CA1051

    public void Clear()
    {
        key = string.Empty;
        value = null;
    }
}
