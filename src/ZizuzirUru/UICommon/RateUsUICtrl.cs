using System.Globalization;
using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Turns a star rating into the next dialog: five stars ask for a store rating, fewer for feedback.</summary>
public sealed class RateUsUICtrl : IdUICtrl
{
    public const int TopStarIndex = 4;

    public RateUsUICtrl()
        : base(UICtrlMsg.OpenRateUsUI, UICtrlMsg.CloseRateUsUI)
    {
    }

    public override string UIName => UINames.RateUsUI;

    protected override bool IsSwitchedOn => ModuleSwitches.RateUsUI;

    /// <summary>No star-rating screen is made here; the rating arrives through <see cref="OnRate"/>.</summary>
    public override void OpenUI()
    {
    }

    /// <summary>Closes the rating window when one is shown.</summary>
    public override void CloseUI()
    {
        if (TesselCore.UI.UIMgr.ExistingIn(Services)?.GetDynamicUI(UIName) is { isClosed: false } window)
        {
            window.Close();
        }
    }

    /// <summary>Takes the chosen star's index (0 to 4).</summary>
    public void OnRate(int index)
    {
        LogUtil.Log("您评价了  " + index.ToString(CultureInfo.InvariantCulture) + "  星");
        if (index < 0)
        {
            return;
        }

        uiCtrlDispatcher?.Dispatch(index == TopStarIndex ? UICtrlMsg.OpenFullRateUI : UICtrlMsg.OpenFeedBackUI, null);
        CloseUI(null);
    }
}
