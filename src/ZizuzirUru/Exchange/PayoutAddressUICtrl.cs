using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Opens a payout-address window for an exchange and keeps its record while it is open; an open without a record
/// opens nothing. It registers no reply listener: a real exchange is finished by its own request, once.
/// </summary>
public abstract class PayoutAddressUICtrl : GuardedScreenUICtrl<PayoutAddressWindow, ExchangeData_Common?>
{
    protected PayoutAddressUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public ExchangeData_Common? Data { get; private set; }

    /// <summary>Whether the window opens in its Indonesian layout; read when it opens.</summary>
    protected static bool IsIndonesia => ExchangeCommonUtil.IsCountry(Country_Common.Indonesia);

    public override void OpenUI(ExchangeData_Common? arg)
    {
        if (arg == null)
        {
            return;
        }

        var had = view;
        base.OpenUI(arg);
        if (had == null && view != null)
        {
            Data = arg;
        }
    }

    public override void CloseUI()
    {
        Data = null;
        base.CloseUI();
    }
}
