/*
 * Shows the shared country list by index: the renderer fills a row with the country of the same
 * position, so row order equals list order. Setup of the list happens once, while the row count
 * and scroll position are set on each opening.
 */
using TesselCore.Core;
using TesselCore.Data.Pools;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.CS612_amazon_sns;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

/// <summary>The built-in countries in a virtual list, opened at the selected country's row; a pick goes to the number entry.</summary>
public sealed class CountryListDialogUI : PlainScreenUI<AmazonSnsListDialogBinding>
{
    private bool hooked;
    private LazyCache<UiObject, ZizuzirUru.Main.Login.CountryListItem>? items;

    public CountryListDialogUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void SetUIConfig(UIConfig config)
    {
        base.SetUIConfig(config);
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.maskClickClose = true;
    }

    protected override void OnOpenBefore()
    {
        if (View?.listContent is not { } list)
        {
            return;
        }

        var countries = CountryPhoneList.All;
        if (!hooked)
        {
            hooked = true;
            items ??= new LazyCache<UiObject, ZizuzirUru.Main.Login.CountryListItem>(obj => new ZizuzirUru.Main.Login.CountryListItem(obj as UiComponent));
            // The index check ignores rows beyond the data, and the null check makes a late render
            // do nothing once OnDispose has dropped the presenters.
            list.ItemRenderer = (index, item) =>
            {
                if (index < countries.Count && items != null)
                {
                    items.Get(item).SetData(countries[index]);
                }
            };
            list.SetVirtual();
        }

        list.NumItems = countries.Count;
        // Selected is read afresh here, so a country recognised from typing since the last opening
        // also moves the list.
        list.ScrollPane?.SetPosY(PhoneEntry.ScrollTarget(countries, GetVerifyCodeUICtrl.Selected), false);
    }

    public override void OnDispose()
    {
        items?.Dispose();
        items = null;
    }
}
