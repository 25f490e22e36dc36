using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>One count-down, local or counted by the server; also the form saved in the player data.</summary>
public class NetTimerData
{
#pragma warning disable IDE1006, CA1051 // JSON keys of the saved record
    public string? id;
    public bool isLocal;
    public bool outlineRun;
    public long startTimeStamp;
    public int timeout;
    public int elapsed;
    public TimerCallBackData? data;
#pragma warning restore IDE1006, CA1051

    public override string ToString() => "{id:" + id + ",timeout:" + timeout + ",elapsed:" + elapsed + ",local:" + isLocal + "}";
}
