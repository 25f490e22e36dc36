namespace ZizuzirUru.Config;

/// <summary>Column names of the "MoneyType" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class MoneyTypeVOField
{
    public const string moneyName = "moneyName";
    public const string iconpath = "iconpath";
    public const string matPath = "matPath";
    public const string flymat = "flymat";
    public const string moneybgPath = "moneybgPath";
    public const string moneyIcon = "moneyIcon";
}
#pragma warning restore IDE1006, CA1707
