/*
 * Drives a list of cash-out amounts and the header above it, for subclasses that supply the actual
 * children. OnInit finds the model and hooks RenderItem to the list; RefreshList then sets the row
 * count, and the list calls RenderItem to fill rows. Header and list are refreshed separately, and
 * children left null are skipped.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>The PayPal cash-out list with its header (currency, cash, country); the subclass takes the children.</summary>
public abstract class PayPalCardItem<T> : SubPanelPresenter<T>
    where T : UiComponent
{
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    protected UiList? payPalList;
    protected UiTextField? currencyText;
    protected UiTextField? cashText;
    protected UiLoader? flagLoader;
    protected UiTextField? countryText;
    protected PayPalCardModel? payPalCardModel;
    protected LazyCache<UiObject, PayPalCashOutTipPanel>? panels;

    protected PayPalCardItem(UiComponent? component)
        : base(component)
    {
    }

    public UiList? List => payPalList;

    /// <summary>
    /// The subclass must assign payPalList before this runs, otherwise the list gets neither
    /// renderer nor presenters.
    /// </summary>
    public override void OnInit()
    {
        base.OnInit();
        payPalCardModel = ModuleMgr.ExistingIn(services)?.GetModel<PayPalCardModel>();
        if (payPalList != null)
        {
            // One presenter is kept per row object, because PayPalCashOutTipPanel adds a click
            // handler and a second presenter on the same row would add another.
            panels = new LazyCache<UiObject, PayPalCashOutTipPanel>(o => new PayPalCashOutTipPanel(o as UiComponent));
            payPalList.ItemRenderer = RenderItem;
        }
    }

    public void RenderItem(int index, UiObject item)
    {
        var list = payPalCardModel?.GetRedeemList();
        // The list is fetched anew for each row and loses its leading trial row once the trial
        // can't be redeemed, so an index may run past the end; null data makes that row ignore
        // clicks.
        panels?.Get(item).SetData(list != null && index < list.Count ? list[index] : null);
    }

    public void RefreshList()
    {
        if (payPalList != null)
        {
            // The count includes the trial row: four stored rows and a redeemable trial give five.
            payPalList.NumItems = payPalCardModel?.GetRedeemList().Count ?? 0;
        }
    }

    public void RefreshHeader()
    {
        if (currencyText != null)
        {
            currencyText.Text = FeatureSwitch.GetRedeemCurrency();
        }

        if (cashText != null)
        {
            cashText.Text = FeatureSwitch.GetLocalCashText();
        }

        if (flagLoader != null)
        {
            flagLoader.Url = LangModuleConfig.GetNationFlagUrl((FeatureSwitch.GetCountry() ?? string.Empty).ToLowerInvariant());
        }

        if (countryText != null)
        {
            countryText.Text = FeatureSwitch.GetCountry() ?? string.Empty;
        }
    }
}
