using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;
using ZizuzirUru.UIBindings.G007_pass;

namespace ZizuzirUru.Gameplay;

/// <summary>One pass level of the pass-card list: its number and rewards; a tap collects what it holds.</summary>
public sealed class PassCardPanel : ListPresenterBase<PassBlueLabelBinding, PassCardVO>
{
    private PassCardModel? model;

    public PassCardPanel(UIBase? parentUI, UiComponent? component)
        : base(parentUI, component)
    {
    }

    public override void Init()
    {
        model = ModuleMgr.ExistingInstance?.GetModel("PassCardModel") as PassCardModel;
        view?.OnClick.Add(() =>
        {
            if (data != null)
            {
                PassCardCtrl.Instance?.CollectReward(data.id);
            }
        });
        base.Init();
    }

    public override void OnSetData()
    {
        if (view == null || view.IsDisposed || data == null)
        {
            return;
        }

        if (view.txtLevel != null)
        {
            view.txtLevel.Text = data.id.ToString(CultureInfo.InvariantCulture);
        }

        var locked = GameTaskDataMgr.Instance.GetPassLevel() < data.id;
        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        var rewards = (gifts ? data.baseWhiteReward : data.baseBlackReward)?.Select(r => (Base: true, r.Key, r.Value))
            .Concat((gifts ? data.exWhiteReward : data.exBlackReward)?.Select(r => (Base: false, r.Key, r.Value)) ?? [])
            .ToList() ?? [];
        PassComContent?[] slots = [view.comBaseReward, view.comExtraReward1, view.comExtraReward2];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot)
            {
                continue;
            }

            slot.Visible = i < rewards.Count;
            if (i >= rewards.Count)
            {
                continue;
            }

            var (isBase, type, amount) = rewards[i];
            slot.Grayed = locked;
            var collected = isBase ? PassCardCtrl.Instance?.IsBaseRewardUncollected(data.id) == false : PassCardCtrl.Instance?.IsExtraRewardUncollected(data.id) == false;
            slot.ctrlCollected?.SetSelectedIndex(collected ? 1 : 0);
            if (slot.ldrIcon != null && model?.GetRewardIconInt(type) is { } icon)
            {
                if (icon is string url)
                {
                    slot.ldrIcon.Url = url;
                }
                else
                {
                    slot.ldrIcon.Texture = icon;
                }
            }

            if (slot.txtAmount != null)
            {
                slot.txtAmount.Text = (PassRewardType)type == PassRewardType.PayPal
                    ? ExchangeCommonUtil.FormatLocalMoney(amount, true)
                    : amount.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (view.btnBuy != null)
        {
            view.btnBuy.Visible = false;
        }
    }
}
