namespace ZizuzirUru.Config;

/// <summary>Column names of the "Email" table.</summary>
public static class EmailVOField
{
    public const string email = "email";
}
