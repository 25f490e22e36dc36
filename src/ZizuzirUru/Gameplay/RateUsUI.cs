/*
 * Draws the star row and passes a tapped star's index to RateUsUICtrl. OnOpenBefore finds the
 * controller, creates the star cache, renders the list and lights the starting stars, in that
 * order, because lighting needs the indexes that rendering assigns. The cache lives from there
 * until OnClose, and rendering and lighting do nothing without it.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.CS602_rateUs;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The rating popup: five stars, four lit at first; a tap hands the star to the controller and lights up to it.</summary>
public sealed class RateUsUI : UIBase<RateUsRateUsBinding>
{
    public const string UIName = "RateUsUI";
    public const int StarCount = 5;
    /// <summary>
    /// A zero-based index, not a count: 3 lights stars 0 to 3, which makes four.
    /// </summary>
    public const int StartLit = 3;

    private LazyCache<UiObject, RateStarItem>? stars;

    public RateUsUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>The controller that takes the rating; the registered one unless a caller sets another.</summary>
    public RateUsUICtrl? RateCtrl { get; set; }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS602_rateUs";
        config.assetName = "com_rateUs";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpenBefore()
    {
        // A controller set by the caller wins, then the one that owns this window, then the one
        // registered with the module manager.
        RateCtrl ??= ctrl as RateUsUICtrl ?? ModuleMgr.ExistingIn(Services)?.GetUICtrl<RateUsUICtrl>();
        View?.btnClose?.OnClick.Add(() => RateCtrl?.CloseUI(null));
        stars = new LazyCache<UiObject, RateStarItem>(item => new RateStarItem(item as UiComponent));
        if (View?.listStar is { } list)
        {
            list.ItemRenderer = CardItemRenderList;
            list.NumItems = StarCount;
        }

        LightStars(StartLit);
    }

    public override void OnClose()
    {
        stars?.Dispose();
        stars = null;
    }

    public void CardItemRenderList(int index, UiObject item)
    {
        if (stars == null || item is not UiComponent)
        {
            return;
        }

        var star = stars.Get(item);
        // An index of -1 marks an item that is no star: OnStarClick ignores it and LightStars
        // keeps it dark.
        star.SetIndex(index < StarCount ? index : -1);
        if (index >= StarCount)
        {
            return;
        }

        // Set replaces the earlier handler where Add would stack another, so an item rendered
        // twice still rates once per tap.
        item.OnClick.Set(() => OnStarClick(star));
    }

    public void OnStarClick(RateStarItem star)
    {
        ArgumentNullException.ThrowIfNull(star);
        var index = star.GetIndex();
        if (index < 0)
        {
            return;
        }

        // The controller gets the zero-based index: a tap on the third star reports 2 and lights
        // three stars.
        RateCtrl?.OnRate(index);
        LightStars(index);
    }

    /// <summary>Stars up to and including k are lit, the others dark.</summary>
    public void LightStars(int k)
    {
        if (View?.listStar is not { } list || stars == null)
        {
            return;
        }

        for (var i = 0; i < list.NumChildren; i++)
        {
            var star = stars.Get(list.GetChildAt(i));
            star.SetState(star.GetIndex() is var index && index >= 0 && index <= k);
        }
    }
}
