namespace ZizuzirUru.Rules.Exchange;

/// <summary>The redeem type names of a card's output kind, as orders carry them.</summary>
public static class RedeemTypes
{
    /// <summary>The name of an output kind; empty for a kind that has none.</summary>
    public static string NameOf(int outputType) => outputType switch
    {
        1 => "PP",
        2 => "PP_SUB",
        3 => "PP_ACT",
        4 => "PP_IAP",
        _ => string.Empty,
    };
}
