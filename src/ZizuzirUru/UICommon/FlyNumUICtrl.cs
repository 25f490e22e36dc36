/*
 * Reuses flying-number screens: an open shows the one hidden longest with the new text, and the
 * base opens another only when the queue is empty.
 */
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Keeps every flying-number screen it made: a close hides one, the next open shows it again.</summary>
public sealed class FlyNumUICtrl : MultiScreenUICtrl<FlyNumUI, string?>
{
    private readonly Queue<FlyNumUI> idle = new();

    public FlyNumUICtrl()
        : base(UICtrlMsg.OpenFlyNumUI, UICtrlMsg.CloseFlyNumUI)
    {
    }

    public int IdleCount => idle.Count;

    public override string UIName => UINames.FlyNumUI;

    public override void OpenUI(string? arg)
    {
        if (idle.Count > 0)
        {
            idle.Dequeue().Display(arg);
            return;
        }

        base.OpenUI(arg);
    }

    public override void CloseUI(FlyNumUI view)
    {
        ArgumentNullException.ThrowIfNull(view);
        // A view already queued is skipped; queued twice, it would be handed to two opens and the
        // second would cut off the first.
        if (!idle.Contains(view))
        {
            view.Hide();
            idle.Enqueue(view);
        }
    }

    protected override FlyNumUI CreateView() => new(this);
}
