namespace ZizuzirUru.Config;

/// <summary>Column names of the "ActivitySign" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ActivitySignVOField
{
    public const string ppQuota = "ppQuota";
    public const string continuousLandedDay = "continuousLandedDay";
}
#pragma warning restore IDE1006, CA1707
