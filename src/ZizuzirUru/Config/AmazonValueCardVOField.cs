/*
 * Names the Amazon card columns, each spelled like its AmazonValueCardVO field, for use in
 * AmazonValueCardVOModel.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "AmazonValueCard" table.</summary>
public static class AmazonValueCardVOField
{
    public const string isServer = "isServer";
    public const string OutputCardType = "OutputCardType";
    public const string CardDenomination = "CardDenomination";
    public const string Status = "Status";
}
