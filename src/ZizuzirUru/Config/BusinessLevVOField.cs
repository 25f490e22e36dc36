/*
 * Keeps the business column names as constants that copy the BusinessLevVO field names exactly,
 * including their mix of lower and upper case first letters.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "BusinessLev" table.</summary>
public static class BusinessLevVOField
{
    public const string businessName = "businessName";
    public const string maxLevel = "maxLevel";
    public const string unlockLevel = "unlockLevel";
    public const string playerExp = "playerExp";
    public const string ExpendFixValue = "ExpendFixValue";
    public const string businessValue = "businessValue";
    public const string OutputFixValue = "OutputFixValue";
}
