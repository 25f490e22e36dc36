namespace ZizuzirUru.Config;

/// <summary>What a kept timer hands back when it fires: a tag and a value.</summary>
public class NetTimerCallbackData
{
    public string? tag;
    public object? data;

    public override string ToString() => "tag:" + tag + " data:" + data;
}
