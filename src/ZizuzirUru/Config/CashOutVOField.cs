/*
 * Names the CashOut columns for CashOutVOModel.HeadFields, each spelled like the CashOutVO field
 * it belongs to.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "CashOut" table.</summary>
public static class CashOutVOField
{
    public const string Cost1 = "Cost1";
    public const string Output1 = "Output1";
    public const string Cost2 = "Cost2";
    public const string Output2 = "Output2";
    public const string CardID = "CardID";
}
