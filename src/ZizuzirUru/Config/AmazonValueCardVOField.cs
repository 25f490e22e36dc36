namespace ZizuzirUru.Config;

/// <summary>Column names of the "AmazonValueCard" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class AmazonValueCardVOField
{
    public const string isServer = "isServer";
    public const string OutputCardType = "OutputCardType";
    public const string CardDenomination = "CardDenomination";
    public const string Status = "Status";
}
#pragma warning restore IDE1006, CA1707
