using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Stands registered for its feature; nothing else is asked of it.</summary>
public sealed class ExchangeRecord_CommonCtrl : InstanceCtrl<ExchangeRecord_CommonCtrl>
{
}
