namespace ZizuzirUru.Rules.Protocol;

/// <summary>What the server reads of every request that moves a balance or places an order before it runs it.</summary>
public class ChangeRequest
{
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
