using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Opens the guide overlay on 260000 with a step's request and closes it on 260001; each step gets a fresh overlay.</summary>
public sealed class GuidanceUICtrl : IdUICtrl<GuideRequest?>
{
    public GuidanceUI? view;

    public GuidanceUICtrl()
        : base(UICtrlMsg.OpenGuidanceUI, UICtrlMsg.CloseGuidanceUI)
    {
    }

    public override string UIName => GuidanceUI.UIName;

    protected override bool HasIdGetters => true;

    /// <summary>Replaces a shown overlay, unlike the common pattern.</summary>
    public override void OpenUI(GuideRequest? arg)
    {
        if (view != null)
        {
            view.Close();
            view = null;
        }

        view = new GuidanceUI(this);
        view.Open(arg);
        LogUtil.Log("[GuidanceUICtrl] OpenUI:" + (view == null));
    }

    public override void CloseUI()
    {
        if (view is { isClosed: false })
        {
            view.Close();
        }

        if (view is { isClosed: true })
        {
            view = null;
        }

        LogUtil.Log("[GuidanceUICtrl] CloseUI:" + (view == null));
    }
}
