namespace ZizuzirUru.Rules.Protocol;

public class SpecCoinRecordData
{
    public string? id;
    public int time;
    public int status;
    public float coins;
    public double amount;
    public string? country;
    public string? currency;

    /// <summary>The card row a gift-card order is for; 0 for a cash-out.</summary>
    public int item_id;

    /// <summary>When the server pays the order out (server seconds); 0 when it did not say.</summary>
    public long deliver_at;
}
