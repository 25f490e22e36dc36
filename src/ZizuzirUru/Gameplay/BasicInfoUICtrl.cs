using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// Opens the balance bar with the game scene and keeps it current. Balance refreshes wait while a reward flight is on
/// screen, so the numbers change when the flight lands; the flight's end refreshes the bar. Behind its module switch.
/// </summary>
public sealed class BasicInfoUICtrl : UICtrlBase, IScreenUICtrl
{
    public BasicInfoUI? view;

    private readonly Action<ValueChange<int>> onLevel;
    private readonly Action<ValueChange<double>> onCoin;

    public BasicInfoUICtrl()
    {
        onLevel = _ => view?.RefreshLevel();
        onCoin = _ => Balance()?.RefreshCoin();
    }

    public string UIName => BasicInfoUI.UIName;

    public uint OpenMsgId => UICtrlMsg.OpenBasicInfoUI;

    public bool IsListening => uiCtrlDispatcher?.HasListener(UICtrlMsg.OpenBasicInfoUI, OpenUI) == true;

    public override void Init()
    {
        if (ModuleSwitches.BasicInfoUI)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (ModuleSwitches.BasicInfoUI)
        {
            base.Dispose();
        }
    }

    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>A bar the UI manager closed by itself counts as none, so the next open makes a new one.</summary>
    public override void OpenUI()
    {
        if (view is { isClosed: false })
        {
            return;
        }

        view = new BasicInfoPropertyUI(this);
        view.Open(null);
    }

    public override void CloseUI()
    {
        if (view is { isClosed: false } bar)
        {
            bar.Close();
        }

        view = null;
    }

    public void RefreshBar()
    {
        if (view == null)
        {
            return;
        }

        view.RefreshGiftsSwitch();
        view.RefreshGpCard();
        view.PublishFlyTargets();
    }

    /// <summary>A reward flight has ended: the balances held back while it showed are shown now.</summary>
    public void CatchUp()
    {
        if (view == null)
        {
            return;
        }

        view.RefreshCoin();
        view.RefreshDiamond();
        view.RefreshCash();
        RefreshBar();
    }

    public override void AddListener()
    {
        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenBasicInfoUI, OpenUI);
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseBasicInfoUI, CloseUI);
        subs.On(ctrlDispatcher, CtrlMsg.ShowScenePre, OpenUI);
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, _ => RefreshBar());
        subs.On(ctrlDispatcher, CtrlMsg.BasicInfoRefresh, _ => CatchUp());
        subs.On(ValueChangeDispatcher<int>.In(Services), PreferenceKeys.Level, onLevel);
        subs.On(ValueChangeDispatcher<int>.In(Services), PreferenceKeys.LevelProgress, onLevel);
        subs.On(ValueChangeDispatcher<double>.In(Services), PreferenceKeys.Coin, onCoin);
        subs.On(ModelMsgDispatcher.In(Services), ModelMsg.CreditChanged, _ => Balance()?.RefreshDiamond());
        subs.On(ModelMsgDispatcher.In(Services), ModelMsg.UsdChanged, _ => Balance()?.RefreshCash());
        subs.On(ModelMsgDispatcher.In(Services), ModelMsg.BasicInfoEvent, _ => Balance()?.RefreshGpCard());
    }

    // Balances hold still while a reward flight shows; its end refreshes the bar.
    private BasicInfoUI? Balance() => HeadIconUtil.IsAnimUIShowing ? null : view;
}
