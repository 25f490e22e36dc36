using TesselCore.Data;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Opens the app-update prompt: page 0 for a forced update (the way to the store only), page 1 for an optional one,
/// whose close lets the held login go on. While the prompt shows, the reconnect screen stays away.
/// </summary>
public sealed class UpdataUICtrl : ScreenUICtrl<UpdataUI>
{
    public UpdataUICtrl()
        : base(UICtrlMsg.OpenUpdataUI, UICtrlMsg.CloseUpdataUI)
    {
    }

    public override string UIName => UpdataUI.UIName;

    public UpdatePromptArgs? Current { get; private set; }

    protected override bool IsSwitchedOn => ModuleSwitches.UpdataUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(uiCtrlDispatcher, UICtrlMsg.ShowUpdateWithCallback, OnOptionalUpdate);
        subs.On(uiCtrlDispatcher, UICtrlMsg.ShowUpdate, OnForcedUpdate);
    }

    public void OnOptionalUpdate(UpdatePromptArgs? prompt)
    {
        HeadIconUtil.SetUpdateUIShowing(true);
        Current = prompt;
        OpenUI(UpdataUI.PageOptional);
    }

    public void OnForcedUpdate(Update? update)
    {
        HeadIconUtil.SetUpdateUIShowing(true);
        Current = new UpdatePromptArgs { update = update };
        OpenUI(UpdataUI.PageForced);
    }

    /// <summary>Runs the held continuation, closes the prompt and lets the reconnect screen show again.</summary>
    public override void CloseUI()
    {
        if (view == null)
        {
            return;
        }

        var next = Current?.onClose;
        Current = Current == null ? null : new UpdatePromptArgs { update = Current.update };
        next?.Invoke();
        base.CloseUI();
        HeadIconUtil.SetUpdateUIShowing(false);
    }

    /// <summary>The update button: the update record as JSON to the store page; pressed again, it is handed over again.</summary>
    public void OpenStoreUpdate()
    {
        if (Current?.update is { } update)
        {
            ChannelFacade.Channel?.GoToGooglePlayUpdate(JsonUtil.ToJson(update));
        }
    }

    protected override UpdataUI CreateView() => new(this);
}
