namespace ZizuzirUru.Main.Balances;

/// <summary>An unsettled balance change as kept on disk: its id, the message to send again, and what it moves.</summary>
public sealed class StoredChange
{
    public string? change_id;
    public string? type;

    /// <summary>The whole request message as it is sent, its id left out.</summary>
    public string? message;
    public InFlightKind kind;
    public float amount;

    /// <summary>True when it was never sent; a change read without it is taken as perhaps sent.</summary>
    public bool never_sent;
}
