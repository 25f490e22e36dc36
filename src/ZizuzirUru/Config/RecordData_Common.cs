namespace ZizuzirUru.Config;

/// <summary>One entry of the exchange history.</summary>
public class RecordData_Common
{
    public CardType_Common cardType;
    public RecordStatus_Common statusType;
    public string? email;
    public float amount;
    public long exchangeTime;

    /// <summary>The server's id of the order; the server's settled status is taken only by this id.</summary>
    public string? orderId;

    public bool IsCanShow() => (int)cardType >= 1 && amount > 0 && exchangeTime > 0;

    public bool IsEnd() => statusType is RecordStatus_Common.Successfully or RecordStatus_Common.Failed;
}
