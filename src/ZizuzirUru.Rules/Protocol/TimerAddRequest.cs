namespace ZizuzirUru.Rules.Protocol;

/// <summary>
/// A timer added by the game, as the server reads it: its id, its run time in seconds and any JSON of its own, handed
/// back when it runs out. The game's own record of the message holds that JSON as its callback's token.
/// </summary>
public class TimerAddRequest
{
    public string? id;
    public int timeout;
    public AnyJson? data;
}
