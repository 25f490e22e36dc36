namespace ZizuzirUru.Config;

/// <summary>A diamond gift card built from a gift entry of a server reply; the provider stays absent.</summary>
public class DiamondCardData
{
    public int id;
    public string? currency;
    public string? provider;
    public string? type;
    public int credit;
    public double amount;
    public int expire;

    public DiamondCardData()
    {
    }

    public DiamondCardData(int id, string? currency, string? type, int credit, double amount, int expire)
    {
        this.id = id;
        this.currency = currency;
        this.type = type;
        this.credit = credit;
        this.amount = amount;
        this.expire = expire;
    }
}
