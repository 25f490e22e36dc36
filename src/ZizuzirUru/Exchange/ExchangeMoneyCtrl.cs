using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Stands registered for its feature; nothing else is asked of it.</summary>
public sealed class ExchangeMoneyCtrl : InstanceCtrl<ExchangeMoneyCtrl>
{
}
