/*
 * Names the table's six own columns, spelled exactly like the fields of MoneyTypeVO, including the
 * all-lowercase iconpath and flymat.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "MoneyType" table.</summary>
public static class MoneyTypeVOField
{
    public const string moneyName = "moneyName";
    public const string iconpath = "iconpath";
    public const string matPath = "matPath";
    public const string flymat = "flymat";
    public const string moneybgPath = "moneybgPath";
    public const string moneyIcon = "moneyIcon";
}
