using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens and closes the collection board; it stays out of a running guide.</summary>
public sealed class CollectionWareUICtrl : GuardedScreenUICtrl<CollectionWareUI>
{
    public CollectionWareUICtrl()
        : base(UICtrlMsg.OpenCollectionWareUI, UICtrlMsg.CloseCollectionWareUI)
    {
    }

    public override string UIName => CollectionWareUI.UIName;

    protected override CollectionWareUI CreateView() => new(this);
}
