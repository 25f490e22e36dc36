/*
 * Fills a gift list and its header from GiftCardModel. A subclass assigns the child controls in
 * BindView, which has to happen before OnInit, since OnInit looks up the model and attaches the
 * row renderer only if giftList is set. RefreshHeader and RefreshList then push the model's values
 * to the controls. Each control is optional, and a missing one is skipped.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>A gift list with its header (diamond balance, country flag and code); the subclass takes the children.</summary>
public abstract class GiftCardItem<T> : SubPanelPresenter<T>
    where T : UiComponent
{
    /// <summary>
    /// Captured at construction, so the later model lookup uses the host this panel was made in.
    /// </summary>
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    protected UiTextField? diamondText;
    protected UiLoader? flagLoader;
    protected UiTextField? countryText;
    protected UiList? giftList;
    protected GiftCardModel? giftCardModel;
    /// <summary>
    /// Maps each row object to its presenter, so a row object the list reuses keeps the same one.
    /// </summary>
    protected LazyCache<UiObject, GiftChannelItem>? items;

    protected GiftCardItem(UiComponent? component)
        : base(component)
    {
    }

    public UiList? List => giftList;

    public override void OnInit()
    {
        base.OnInit();
        giftCardModel = TesselCore.Core.ModuleMgr.ExistingIn(services)?.GetModel<GiftCardModel>();
        if (giftList != null)
        {
            items = new LazyCache<UiObject, GiftChannelItem>(o => new GiftChannelItem(o as UiComponent));
            giftList.ItemRenderer = RenderChannel;
        }
    }

    public void RenderChannel(int index, UiObject item)
    {
        if (items == null)
        {
            return;
        }

        var list = giftCardModel?.GetGiftList();
        // An index past the end passes null, because the model's list can be rebuilt shorter than
        // the count last given to the list.
        items.Get(item).SetData(list != null && index < list.Count ? list[index] : null);
    }

    public void RefreshHeader()
    {
        RefreshDiamonds();
        RefreshFlag();
        RefreshCountry();
    }

    public void RefreshDiamonds()
    {
        if (diamondText != null)
        {
            diamondText.Text = FeatureSwitch.GetDiamondsText();
        }
    }

    public void RefreshFlag()
    {
        if (flagLoader != null)
        {
            // The flag is looked up by lower-case country code, while the text shows the code as
            // the model holds it.
            flagLoader.Url = LangModuleConfig.GetNationFlagUrl((giftCardModel?.GetCountry() ?? string.Empty).ToLowerInvariant());
        }
    }

    public void RefreshCountry()
    {
        if (countryText != null)
        {
            countryText.Text = giftCardModel?.GetCountry() ?? string.Empty;
        }
    }

    public void RefreshList()
    {
        if (giftList != null)
        {
            // Without a model the list is emptied; otherwise the count sets how many rows
            // RenderChannel is asked for.
            giftList.NumItems = giftCardModel?.GetGiftList().Count ?? 0;
        }
    }
}
