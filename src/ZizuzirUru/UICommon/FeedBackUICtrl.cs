using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

public sealed class FeedBackUICtrl : ScreenUICtrl<FeedBackUI>
{
    public FeedBackUICtrl()
        : base(UICtrlMsg.OpenFeedBackUI, UICtrlMsg.CloseFeedBackUI)
    {
    }

    public override string UIName => FeedBackUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.FeedBackUI;

    /// <summary>Asks the platform for its e-mail feedback, with no address filled in.</summary>
    public void OpenEmailFeedback() => ChannelFacade.Channel?.SendEmailFeedback(string.Empty);

    protected override FeedBackUI CreateView() => new(this);
}
