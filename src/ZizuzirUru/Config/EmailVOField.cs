namespace ZizuzirUru.Config;

/// <summary>Column names of the "Email" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class EmailVOField
{
    public const string email = "email";
}
#pragma warning restore IDE1006, CA1707
