namespace ZizuzirUru.Config;

/// <summary>The parameters of one exchange request of the common exchange screen.</summary>
public class ExchangeData_Common
{
    public int item_id;
    public int limit = 999;
    public float amount;
    public float cost;
    public string? redeem_type;
    public CardType_Common cardType;
    public CardType_Common costType;
    public bool isReal;
    public bool isOpenSuccessUI = true;
    public bool isDispatchFinishEvt = true;
    public string? email;
    public bool isCheckEmail;
    public string? defaultText;
    public ExchangeType_Common exchangeType = ExchangeType_Common.SpecCoin;
    public Func<string>? valueFunc;
    public Action? exchangeClickCallback;
    public Action<bool, string>? exchangeCallback;
    public Action? endCallback;

    /// <summary>
    /// The id the server knows this order by: one for an opening of the address window, re-sent unchanged by every
    /// press and retry, so however often it goes the server places it once.
    /// </summary>
    public string? change_id;

    /// <summary>The id of the order record the server stored, from its reply.</summary>
    public string? order_id;

    /// <summary>True from the press that places the order until its reply, refusal or time-out.</summary>
    public bool inFlight;

    /// <summary>True once the order succeeded: nothing more is sent for it.</summary>
    public bool placed;

    /// <summary>When the server pays the order out (server seconds), from its reply; 0 when it did not say.</summary>
    public long deliver_at;
}
