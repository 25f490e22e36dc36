/*
 * Shows a reward batch and hands it back once when it is taken. Open stores the batch, fills the
 * slots and sets the buttons; OnFreeClick then reaches Claim, directly or through a video, and
 * Claim closes the window and calls the batch's onReceive. The skip button only closes, so
 * onReceive is not called on that path.
 */
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_popUps;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Shows one to three rewards of a batch; taking them (after a video, for a video batch) hands the batch back.</summary>
public sealed class PropRewardUI : UIBase<PopUpsPropBinding, RewardBatch?>
{
    public const string UIName = "PropRewardUI";

    /// <summary>
    /// The batch still waiting to be claimed. Null means there is nothing to take, and OnFreeClick
    /// then does nothing.
    /// </summary>
    private RewardBatch? batch;

    public PropRewardUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_popUps";
        config.assetName = "com_prop";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    public override void BindView()
    {
        View?.btnFree?.OnClick.Add(OnFreeClick);
        View?.btnSkip?.OnClick.Add(OnCloseClick);
    }

    protected override void OnOpen(RewardBatch? arg) => Open(arg);

    public void Open(RewardBatch? rewards)
    {
        // Stored before the null check, so opening with null also drops an earlier batch.
        batch = rewards;
        if (rewards == null || View == null)
        {
            return;
        }

        // The loop runs over the slots, not the entries: with no entries or more than three,
        // BuildSlots returns none and only the buttons below are set.
        var slots = BuildSlots(rewards.entries.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var (icon, text) = slots[i];
            var entry = rewards.entries[i];
            if (icon != null)
            {
                // An entry's texture may be an address string, which the loader resolves itself,
                // or a ready texture that is assigned directly.
                if (entry.texture is string url)
                {
                    icon.Url = url;
                }
                else
                {
                    icon.Texture = entry.texture;
                }
            }

            if (text != null)
            {
                text.Text = entry.text ?? string.Empty;
            }
        }

        if (View.btnSkip != null)
        {
            // Skipping is offered only when a video is the price; a free batch has just the claim
            // button.
            View.btnSkip.Visible = rewards.isWatchAd;
        }

        if (View.btnFree?.comFreeAnimation?.ctrlMode is { } mode)
        {
            mode.SelectedIndex = rewards.isWatchAd ? 0 : 1;
        }
    }

    public void OnFreeClick()
    {
        if (batch == null)
        {
            return;
        }

        if (!batch.isWatchAd)
        {
            Claim();
            return;
        }

        // Claim is passed on as the callback, so the batch stays stored until it runs.
        GameUIUtil.WatchVideoSucceed(Services, Claim);
    }

    public void OnCloseClick() => CloseSelf();

    private void Claim()
    {
        var taken = batch;
        // Emptied before onReceive runs, so a repeated Claim finds null and cannot hand the same
        // batch over twice.
        batch = null;
        CloseSelf();
        taken?.onReceive?.Invoke(taken.entries, taken.isWatchAd);
    }

    // Slots A, B, C in use for n rewards; the unused ones are hidden.
    private List<(UiLoader? Icon, UiTextField? Text)> BuildSlots(int n)
    {
        // Relies on Open having checked View for null before calling.
        var icons = View!.comIcons;
        (UiLoader? Icon, UiTextField? Text) a = (icons?.ldrIcon2, View.txtAmount2);
        (UiLoader? Icon, UiTextField? Text) b = (icons?.ldrIcon1, View.txtAmount1);
        (UiLoader? Icon, UiTextField? Text) c = (icons?.ldrIcon3, View.txtAmount3);
        // The order returned decides which entry goes where. With two rewards, entry 0 goes to
        // ldrIcon1 and entry 1 to ldrIcon3, while the ldrIcon2 slot is hidden; a single reward
        // uses ldrIcon2 alone.
        switch (n)
        {
            case 3:
                return [a, b, c];
            case 2:
                Hide(a);
                return [b, c];
            case 1:
                Hide(b);
                Hide(c);
                return [a];
            default:
                return [];
        }
    }

    private static void Hide((UiLoader? Icon, UiTextField? Text) slot)
    {
        if (slot.Icon != null)
        {
            slot.Icon.Visible = false;
        }

        if (slot.Text != null)
        {
            slot.Text.Visible = false;
        }
    }
}
