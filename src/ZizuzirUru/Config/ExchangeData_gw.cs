namespace ZizuzirUru.Config;

/// <summary>The parameters of an activity-card exchange.</summary>
public class ExchangeData_gw
{
    public ActivityCardVO? vo;
    public Action<bool>? exchangeCallback;
}
