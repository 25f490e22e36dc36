using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A screen controller that stays out of a running guide: it opens nothing while a guide without a hook for its
/// screen runs, and its screen closes itself when such a guide starts.
/// </summary>
public abstract class GuardedScreenUICtrl<TView> : ScreenUICtrl<TView>
    where TView : TesselCore.UI.UIBase
{
    public IGuidanceState? guidanceModel;
    private bool guidanceLooked;

    protected GuardedScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    protected override bool HasIdGetters => true;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(uiCtrlDispatcher, UICtrlMsg.GuideStep, () => OnGuideStart());
    }

    public override void OpenUI(object? arg)
    {
        var guidance = GetGuidance();
        if (view is { isClosed: false } || (guidance is { IsGuiding: true } && !guidance.HasUIGuidance(UIName)))
        {
            return;
        }

        base.OpenUI(arg);
    }

    public void OnGuideStart()
    {
        if (view is { isClosed: false } screen && GetGuidance()?.HasUIGuidance(UIName) != true)
        {
            screen.CloseSelf();
        }
    }

    // Looked up once: before the guidance module exists the registry would log a miss on every open.
    protected IGuidanceState? GetGuidance()
    {
        if (guidanceModel == null && !guidanceLooked && moduleMgr != null)
        {
            guidanceLooked = true;
            guidanceModel = moduleMgr.GetModel<IGuidanceState>();
        }

        return guidanceModel;
    }
}
