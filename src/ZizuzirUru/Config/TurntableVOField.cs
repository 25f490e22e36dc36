/*
 * Spells each column exactly like the matching row field, mixed casing included; the table model
 * builds its column list from these constants.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Turntable" table.</summary>
public static class TurntableVOField
{
    public const string type = "type";
    public const string FrontRate = "FrontRate";
    public const string rate = "rate";
    public const string PropId = "PropId";
    public const string Value = "Value";
    public const string failedValue = "failedValue";
}
