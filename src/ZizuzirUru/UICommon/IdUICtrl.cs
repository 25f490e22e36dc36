using TesselCore.Core;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A controller that hears an open and a close id on the UI-controller dispatcher. A switched-off controller registers
/// nothing, so its ids find no listener.
/// </summary>
public abstract class IdUICtrl : UICtrlBase, IScreenUICtrl
{
    public uint openMsgId;
    public uint closeMsgId;

    protected IdUICtrl(uint openMsgId, uint closeMsgId)
    {
        this.openMsgId = openMsgId;
        this.closeMsgId = closeMsgId;
    }

    /// <summary>The registered UI name of the screen.</summary>
    public abstract string UIName { get; }

    public uint OpenMsgId => openMsgId;

    /// <summary>Whether the controller hears its open id (it is initialised and switched on).</summary>
    public bool IsListening => uiCtrlDispatcher?.HasListener(openMsgId, OpenUI) == true;

    /// <summary>The module switch that gates the controller; on unless a switch says otherwise.</summary>
    protected virtual bool IsSwitchedOn => true;

    /// <summary>Whether the screen's close goes through the close id (the controller answers the id getters).</summary>
    protected virtual bool HasIdGetters => false;

    public override void Init()
    {
        if (IsSwitchedOn)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (IsSwitchedOn)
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

    public override void AddListener()
    {
        subs.On(uiCtrlDispatcher, openMsgId, OpenUI);
        subs.On(uiCtrlDispatcher, closeMsgId, CloseUI);
    }

    public override uint GetOpenMsgId(string uiName) => HasIdGetters ? openMsgId : 0;

    public override uint GetCloseMsgId(string uiName) => HasIdGetters ? closeMsgId : 0;
}
