using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Keeps every flying-number screen it made: a close hides one, the next open shows it again.</summary>
public sealed class FlyNumUICtrl : ScreenUICtrl<FlyNumUI>
{
    private readonly Queue<FlyNumUI> idle = new();

    public FlyNumUICtrl()
        : base(UICtrlMsg.OpenFlyNumUI, UICtrlMsg.CloseFlyNumUI)
    {
    }

    public List<FlyNumUI> Views { get; } = new();

    public int IdleCount => idle.Count;

    public override string UIName => UINames.FlyNumUI;

    public override void OpenUI(object? arg)
    {
        if (idle.Count > 0)
        {
            idle.Dequeue().Display(arg);
            return;
        }

        var screen = CreateView();
        screen.Open(arg);
        Views.Add(screen);
    }

    public override void CloseUI(object? arg)
    {
        if (arg is FlyNumUI screen && !idle.Contains(screen))
        {
            screen.Hide();
            idle.Enqueue(screen);
        }
    }

    protected override FlyNumUI CreateView() => new(this);
}
