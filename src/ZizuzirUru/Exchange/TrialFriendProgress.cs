namespace ZizuzirUru.Exchange;

/// <summary>One invited friend and the online time the server has counted for them.</summary>
public sealed class TrialFriendProgress
{
    public string? uid;
    public string? icon;
    public string? nick;
    public int validOnlineTime;
}
