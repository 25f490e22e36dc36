/*
 * Spaces out reward tips so that a burst of texts does not open on top of itself. OpenUI queues
 * each text, and OpenNext either opens the oldest one or sets a timer for the rest of the gap.
 */
using Engine.Timing;
using TesselCore.Core.Timing;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens one reward tip per text on 60020, at most one every 0.3 s; closes the tip given with 60021.</summary>
public sealed class RewardTipUICtrl : MultiScreenUICtrl<RewardTipUI, string?>
{
    public const float Gap = 0.3f;

    private readonly Queue<string?> texts = new();
    /// <summary>
    /// The lowest float makes the first wait negative, so the first tip opens at once.
    /// </summary>
    private float nextOpenTime = float.MinValue;
    private TimerHandle? timer;

    public RewardTipUICtrl()
        : base(UICtrlMsg.OpenRewardTipUI, UICtrlMsg.CloseRewardTipUI)
    {
    }

    public override string UIName => RewardTipUI.UIName;

    public override void OpenUI(string? arg)
    {
        texts.Enqueue(arg);
        OpenNext();
    }

    public override void OnDispose()
    {
        if (timer != null)
        {
            TimerUtil.GetTimer(Services).RemoveTimer(timer);
            timer = null;
        }

        texts.Clear();
    }

    private void OpenNext()
    {
        // A pending timer will call back here, so a second one must not be started.
        if (texts.Count == 0 || timer != null)
        {
            return;
        }

        // After a tip at 10.0 s the next may open at 10.3 s; a text arriving at 10.1 s waits 0.2
        // s.
        var wait = nextOpenTime - Time.TimeSinceStart;
        if (wait > 0f)
        {
            timer = TimerUtil.GetTimer(Services).AddTimer(wait, _ =>
            {
                // Must be cleared before OpenNext, whose guard would otherwise return and leave
                // the queue stuck.
                timer = null;
                OpenNext();
            });
            return;
        }

        nextOpenTime = Time.TimeSinceStart + Gap;
        base.OpenUI(texts.Dequeue());
        // Sets the timer for the next text, if one is queued.
        OpenNext();
    }

    protected override RewardTipUI CreateView() => new(this);
}
