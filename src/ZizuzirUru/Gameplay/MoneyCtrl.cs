using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Stands registered for its feature; nothing else is asked of it.</summary>
public sealed class MoneyCtrl : InstanceCtrl<MoneyCtrl>
{
}
