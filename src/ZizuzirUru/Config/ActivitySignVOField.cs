namespace ZizuzirUru.Config;

/// <summary>Column names of the "ActivitySign" table.</summary>
public static class ActivitySignVOField
{
    public const string ppQuota = "ppQuota";
    public const string continuousLandedDay = "continuousLandedDay";
}
