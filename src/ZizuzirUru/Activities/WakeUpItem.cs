using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.Session;
using ZizuzirUru.UIBindings.CS610_paypalTrial;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>One invited friend of the trial's friends list: name, avatar and a wake-up button that only marks the row.</summary>
public sealed class WakeUpItem : SubPanelPresenter<PaypalTrialComFriendItem, TrialFriendProgress>
{
    public const string WokenTip = "Wake Up Success";

    private string? shownIcon;

    public WakeUpItem(UiComponent? component)
        : base(component)
    {
    }

    public TrialFriendProgress? Friend { get; private set; }

    public override void OnInit()
    {
        view?.btnWakeUp?.OnClick.Remove(OnClick);
        view?.btnWakeUp?.OnClick.Add(OnClick);
    }

    public override void SetData(TrialFriendProgress? value)
    {
        Friend = value;
        base.SetData(value);
    }

    public override void RefreshView()
    {
        if (Friend is not { } friend || view == null)
        {
            return;
        }

        UIObjectUtil.SetText(view.txtFriend, friend.nick ?? string.Empty);
        var icon = friend.icon;
        shownIcon = icon;
        HttpRequestHelper.In(Services).LoadSprite(icon, sprite =>
        {
            // A reused row may show another friend by the time the picture arrives.
            if (view?.ldrPhoto is { } photo && shownIcon == icon)
            {
                photo.Texture = sprite?.Texture;
            }
        }, true);
    }

    public void OnClick()
    {
        FeatureSwitch.ShowTip(WokenTip);
        view?.ctrlWake?.SetSelectedIndex(1);
    }
}
