/*
 * Shows the built-in countries as a virtual list on a masked top-layer dialog. Opening hooks the
 * row renderer once, then sets the row count and scrolls to the current selection; a click reports
 * the country and closes the dialog through dispatched messages.
 */
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.CS612_amazon_sns;

namespace ZizuzirUru.UICommon;

/// <summary>The built-in countries in a virtual list, opened at the selected country's row; a pick goes to the number entry.</summary>
public sealed class CountryListDialogUI : PlainScreenUI
{
    /// <summary>
    /// Keeps later opens of the same view from installing the renderer and virtual mode again.
    /// </summary>
    private bool hooked;

    public CountryListDialogUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public AmazonSnsListDialogBinding? View => view as AmazonSnsListDialogBinding;

    public override void SetUIConfig(UIConfig config)
    {
        base.SetUIConfig(config);
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.maskClickClose = true;
    }

    public override void OnOpenBefore(object? arg)
    {
        if (View?.listContent is not { } list)
        {
            return;
        }

        var countries = CountryPhoneList.All;
        if (!hooked)
        {
            hooked = true;
            list.ItemRenderer = (index, item) =>
            {
                if (index < countries.Count && item is AmazonSnsComCountryItem row)
                {
                    Render(row, countries[index]);
                }
            };
            // Virtual mode comes after the renderer, which the list needs to fill its rows.
            list.SetVirtual();
        }

        list.NumItems = countries.Count;
        // The count is set first, so the scroll target falls inside a list that has rows.
        list.ScrollPane?.SetPosY(PhoneEntry.ScrollTarget(countries, GetVerifyCodeUICtrl.Selected), false);
    }

    private void Render(AmazonSnsComCountryItem row, CountryPhoneInfo country)
    {
        if (row.txtCountryName != null)
        {
            row.txtCountryName.Text = "+" + country.phoneCode + "  " + country.name;
        }

        if (row.ldrFlag != null)
        {
            row.ldrFlag.Texture = CountryFlagPicture.For(country.shortName);
        }

        // A virtual list reuses row objects; without the clear, a click would also report
        // countries the row showed earlier.
        row.OnClick.Clear();
        row.OnClick.Add(() =>
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.SelectVerifyCountry, country);
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseCountryListDialogUI, null);
        });
    }
}
