namespace ZizuzirUru.Config;

/// <summary>Column names of the "Invite" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class InviteVOField
{
    public const string PayPalCardPrice = "PayPalCardPrice";
    public const string InviteNum = "InviteNum";
    public const string ActivityOpening = "ActivityOpening";
}
#pragma warning restore IDE1006, CA1707
