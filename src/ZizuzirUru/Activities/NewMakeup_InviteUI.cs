/*
 * Shows the invitation screen and keeps it in step with messages from the server and the claim
 * flow. Refresh runs on opening: it binds the buttons, writes the texts, sets the state
 * controllers and builds the tier list, where a cache gives each list object its
 * InviteProgressPanel. Later messages only reassign NumItems and rely on the list calling Render
 * again. Render sorts Tiers when it draws index 0, so the order follows the current claim state
 * without reloading the rows. A submitted code goes to the controller, and the reply comes back
 * here as S2C_invited.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Data.Pools;
using TesselCore.Net;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_invite;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// The invitation screen: the player's code and link to copy or share, the inviter's code entry, the counted friends
/// and the reward tiers, claimable ones first and claimed ones last.
/// </summary>
public sealed class NewMakeup_InviteUI : UIBase<NMInviteComInvite>
{
    public const string UIName = "NewMakeup_InviteUI";
    public const string CopyCodeToast = "Copy code succeed!";
    public const string CopyLinkToast = "Copy link succeed!";
    public const string ShareEvent = "invite_ui_distribution_btn_get_click";

    private readonly Action<BaseS2CJsonProto> onInvited;
    /// <summary>
    /// Created by BuildTierList and null before the first opening and after OnDispose, so Render
    /// has to check it.
    /// </summary>
    private LazyCache<UiObject, InviteProgressPanel>? panels;
    /// <summary>
    /// Refresh may run more than once on the same view; without this flag the handlers would be
    /// added again, and one click would copy or submit twice.
    /// </summary>
    private bool buttonsBound;

    public NewMakeup_InviteUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onInvited = _ => RefreshStates();
    }

    public NMInviteComInvite? Binding => View;

    /// <summary>The tiers in the order shown; a copy of the table's rows, sorted on every full redraw.</summary>
    public List<InviteVO> Tiers { get; private set; } = [];

    /// <summary>The tier presenters made so far, one per list object.</summary>
    public IEnumerable<InviteProgressPanel> Panels => panels?.Items.Values ?? Enumerable.Empty<InviteProgressPanel>();

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_invite";
        config.assetName = "com_invite";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpen() => Refresh();

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.GiftsSwitchChanged, (bool _) => RefreshStates());
        subs.On(uiCtrlDispatcher, UICtrlMsg.InviteExchangeFinished, () => RefreshList());
        subs.On(uiCtrlDispatcher, UICtrlMsg.InviteProgressChanged, _ => RefreshList());
        // The controller handles the same reply, showing the error or asking for fresh info; the
        // screen only redraws its states, with or without an error.
        subs.On(netDispatcher, ProtoNames.S2C_invited, onInvited);
        // RefreshStates also reassigns the item count, so the tiers are sorted and drawn against
        // the new friend count as well.
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, _ =>
        {
            RefreshTexts();
            RefreshStates();
        });
    }

    public override void OnDispose()
    {
        panels?.Dispose();
        // With the field cleared, a render that still arrives does nothing.
        panels = null;
    }

    public void Refresh()
    {
        BindButtons();
        RefreshTexts();
        RefreshStates();
        BuildTierList();
    }

    public void RefreshTexts()
    {
        UIObjectUtil.SetText(View?.txtCode, LoginHelper.GetInviteCode());
        UIObjectUtil.SetText(View?.txtLink, LoginHelper.GetShareLink());
        UIObjectUtil.SetText(View?.txtInviteCount, LoginHelper.GetInviteWakeupCount().ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshStates()
    {
        if (View == null)
        {
            return;
        }

        if (View.listReward is { } list)
        {
            // Assigned even when the count is unchanged, since the assignment is what asks the
            // list to draw its tiers again.
            list.NumItems = Tiers.Count;
        }

        View.comNotInvited?.ctrlInvited?.SetSelectedIndex(LoginHelper.IsInvited() ? 1 : 0);
        // Page 0 stands for the switch being on here, the reverse of the invited controller above,
        // where 1 means yes.
        View.ctrlGifts?.SetSelectedIndex(FeatureSwitch.IsGiftsSwitchOn() ? 0 : 1);
    }

    public void BuildTierList()
    {
        // The presenters are keyed by list object, so the old ones are disposed before a new cache
        // takes their place.
        panels?.Dispose();
        panels = new LazyCache<UiObject, InviteProgressPanel>(obj => new InviteProgressPanel(obj as UiComponent));
        Tiers = [.. InviteVOModel.In(Services).GetVOList()];
        if (View?.listReward is { } list)
        {
            // The renderer has to be in place before the count is set, because setting the count
            // makes the list ask for its items.
            list.ItemRenderer = Render;
            list.NumItems = Tiers.Count;
        }
    }

    public void RefreshList()
    {
        if (View?.listReward is { } list)
        {
            list.NumItems = Tiers.Count;
        }
    }

    /// <summary>Claimable tiers first, claimed ones last, else by id.</summary>
    public static int CompareTiers(InviteVO a, InviteVO b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // With 3 counted friends, take tier 1 (goal 1, already claimed), tier 2 (goal 3) and tier
        // 3 (goal 5). Tier 2 comes first as claimable, tier 3 next as still open, and tier 1 last
        // as claimed.
        var claimA = NewMakeup_InviteModel.CanClaimReward(a);
        if (claimA != NewMakeup_InviteModel.CanClaimReward(b))
        {
            return claimA ? -1 : 1;
        }

        var claimedA = NewMakeup_InviteModel.IsRewardClaimed(a);
        if (claimedA != NewMakeup_InviteModel.IsRewardClaimed(b))
        {
            return claimedA ? 1 : -1;
        }

        // Reached only when both tiers are in the same state. List.Sort is not stable, so the id
        // is what fixes the order within a group.
        return a.id.CompareTo(b.id);
    }

    public void CopyCode() => ChannelFacade.Channel?.CopyToClipboard(LoginHelper.GetInviteCode(), ShownText.Get(CopyCodeToast));

    public void CopyLink() => ChannelFacade.Channel?.CopyToClipboard(LoginHelper.GetShareLink(), ShownText.Get(CopyLinkToast));

    public static void Share(HostContext services)
    {
        var mgr = ChannelMgr.In(services);
        // Missing login data is treated like a false value, so the flag is passed as true in both
        // cases.
        mgr.ShareInviteCode(LoginHelper.GetInviteCode(), !(FeatureSwitch.GetRegLoginData()?.b ?? false));
        mgr.LogEvent(ShareEvent);
    }

    /// <summary>
    /// A missing view or input field gives an empty text, which the controller answers with its tip
    /// because the length is not seven.
    /// </summary>
    public void Submit() => (ctrl as NewMakeup_InviteUICtrl)?.SubmitInviteCode(View?.comNotInvited?.inputCode?.Text ?? string.Empty);

    /// <summary>A developer's look at a state: "invited", "claimable" (three friends) or "claimed" (and the first tier taken).</summary>
    public void ShowSample(string? variant)
    {
        // Without player info nothing is changed or registered. Otherwise each run registers
        // itself for the next PlayerInfoUpdated, so the sample is put back after every later
        // update too.
        if (LoginHelper.Info is not { } info)
        {
            return;
        }

        // The screen's own info request answers later and would put the real state back.
        ctrlDispatcher?.AddOnceListener(CtrlMsg.PlayerInfoUpdated, _ => ShowSample(variant));

        // "claimed" passes through this branch and both below: an invited player with three
        // friends and tier 1 taken.
        if (variant is "invited" or "claimed")
        {
            (info.personal ??= new Personal()).invited = 1;
        }

        if (variant is "claimable" or "claimed")
        {
            var wakeup = info.invite_wakeup ??= new InviteWakeup();
            (wakeup.summary ??= new InviteWakeup_summary()).count = 3;
        }

        if (variant == "claimed" && !ZizuzirUru.UICommon.ExchangeCommonUtil.ClaimedInviteIds.Contains(1))
        {
            ZizuzirUru.UICommon.ExchangeCommonUtil.ClaimedInviteIds.Add(1);
        }

        RefreshTexts();
        RefreshStates();
    }

    private void Render(int index, UiObject item)
    {
        // Index 0 is taken as the start of a redraw. Sorting at a later index would move tiers in
        // the middle of a pass, so one could be drawn twice and another left out.
        if (index == 0)
        {
            Tiers.Sort(CompareTiers);
        }

        if (index < Tiers.Count && panels != null)
        {
            panels.Get(item).SetData(Tiers[index]);
        }
    }

    private void BindButtons()
    {
        // The flag stays false while the view is missing, so a later call can still bind the
        // buttons.
        if (View == null || buttonsBound)
        {
            return;
        }

        buttonsBound = true;
        View.btnCopyCode?.OnClick.Add(CopyCode);
        View.btnCopyLink?.OnClick.Add(CopyLink);
        View.btnClose?.OnClick.Add(CloseSelf);
        View.btnShare?.OnClick.Add(() => Share(Services));
        View.comNotInvited?.btnSubmit?.OnClick.Add(Submit);
    }
}
