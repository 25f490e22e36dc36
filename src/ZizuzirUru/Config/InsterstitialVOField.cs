/*
 * Names the table's columns with the exact spelling of the fields in InsterstitialVO;
 * InsterstitialVOModel lists these constants in HeadFields.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Insterstitial" table.</summary>
public static class InsterstitialVOField
{
    public const string activation = "activation";
    public const string insertMax = "insertMax";
    public const string insertInterval = "insertInterval";
    public const string intervalInvalid = "intervalInvalid";
}
