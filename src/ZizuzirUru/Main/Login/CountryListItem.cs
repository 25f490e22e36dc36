using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS612_amazon_sns;

namespace ZizuzirUru.Main.Login;

/// <summary>One country of the phone verification's list: flag, name and dial code; a tap picks it and closes the list.</summary>
public sealed class CountryListItem : SubPanelPresenter<AmazonSnsComCountryItem, CountryPhoneInfo>
{
    public CountryListItem(UiComponent? component)
        : base(component)
    {
    }

    public CountryPhoneInfo? Country { get; private set; }

    /// <summary>The common package item of a country's flag: its short name in lower case.</summary>
    public static string FlagItemName(CountryPhoneInfo country) => (country ?? throw new ArgumentNullException(nameof(country))).shortName.ToLowerInvariant();

    public static string LabelOf(CountryPhoneInfo country) =>
        (country ?? throw new ArgumentNullException(nameof(country))).name + "(+" + country.phoneCode + ")";

    public override void OnInit()
    {
        view?.OnClick.Remove(OnClick);
        view?.OnClick.Add(OnClick);
    }

    public override void SetData(CountryPhoneInfo? value)
    {
        Country = value;
        base.SetData(value);
    }

    public override void RefreshView()
    {
        if (Country is not { } country || view == null)
        {
            return;
        }

        UIObjectUtil.SetText(view.txtCountryName, LabelOf(country));
        if (view.ldrFlag is { } flag)
        {
            CountryFlagPicture.Show(flag, country.shortName);
        }
    }

    /// <summary>The number entry gets the country before the list closes.</summary>
    public void OnClick()
    {
        if (Country == null)
        {
            return;
        }

        var ui = uiCtrlDispatcher;
        ui.Dispatch(UICtrlMsg.SelectVerifyCountry, Country);
        ui.Dispatch(UICtrlMsg.CloseCountryListDialogUI, null);
    }
}
