using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Stands registered for the claim screen, which keeps it and asks nothing of it.</summary>
public sealed class ExchangeMoneyModel : BlankModel
{
}
