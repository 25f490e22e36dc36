namespace ZizuzirUru.Config;

/// <summary>Column names of the "Invite" table.</summary>
public static class InviteVOField
{
    public const string PayPalCardPrice = "PayPalCardPrice";
    public const string InviteNum = "InviteNum";
    public const string ActivityOpening = "ActivityOpening";
}
