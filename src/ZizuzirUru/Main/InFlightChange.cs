namespace ZizuzirUru.Main;

/// <summary>A balance change sent to the server and not yet answered.</summary>
public sealed class InFlightChange
{
    public InFlightChange(InFlightKind kind, float amount)
    {
        this.kind = kind;
        this.amount = amount;
    }

#pragma warning disable IDE1006, CA1051
    public readonly InFlightKind kind;
    public readonly float amount;
    public double deadline;

    /// <summary>Hears once whether the server accepted the change.</summary>
    public Action<bool>? outcome;
#pragma warning restore IDE1006, CA1051
}
