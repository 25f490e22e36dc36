/*
 * Keeps the activity card column names in one place for ActivityCardVOModel, each identical to its
 * field in ActivityCardVO, capitals included.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "ActivityCard" table.</summary>
public static class ActivityCardVOField
{
    public const string isServer = "isServer";
    public const string OutputCardType = "OutputCardType";
    public const string CardType = "CardType";
    public const string CardDenomination = "CardDenomination";
    public const string Status = "Status";
    public const string MissionIDArray = "MissionIDArray";
}
