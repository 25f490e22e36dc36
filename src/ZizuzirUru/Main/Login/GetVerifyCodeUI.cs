/*
 * Keeps the number field, the flag and the chosen country in step around one PhoneEntry, which
 * returns the text to show. A country comes in through SelectCountry, on opening or from the
 * controller after a pick in the list, while typing comes in through OnPhoneChanged. Both store
 * the country in the controller's static Selected, from which the list takes its scroll position,
 * and both write the field through SetField.
 */
using Engine.Input;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS612_amazon_sns;

namespace ZizuzirUru.Main.Login;

/// <summary>
/// The phone number entry: the selected country's flag and dial code, the country recognised while typing, the
/// number grouped as it grows, and the request of a code for it.
/// </summary>
public sealed class GetVerifyCodeUI : UIBase<AmazonSnsGetVerifyCodeBinding>
{
    public const string UIName = "GetVerifyCodeUI";

    private readonly GetVerifyCodeUICtrl? owner;
    private bool hooked;
    /// <summary>
    /// True only while SetField writes, so a change event raised by that write is not taken for
    /// typing and formatted again.
    /// </summary>
    private bool applying;

    public GetVerifyCodeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl as GetVerifyCodeUICtrl;
    }

    public PhoneEntry Entry { get; } = new();

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS612_amazon_sns";
        config.assetName = "com_get_verify_code";
        config.layer = UILayer.Highest;
        config.isUpdate = true;
    }

    protected override void OnOpenBefore()
    {
        // This stands before the hooked check, so each opening starts from China and replaces an
        // earlier selection.
        if (CountryPhoneList.Find("CN") is { } china)
        {
            SelectCountry(china);
        }

        if (View is not { } v || hooked)
        {
            return;
        }

        // Set only once a view exists; later openings then skip the handlers instead of adding
        // them a second time.
        hooked = true;
        v.ldrFlag?.OnClick.Add(() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenCountryListDialogUI, null));
        v.btnSendSms?.OnClick.Add(RequestCode);
        v.inputPhone?.OnChanged.Add(OnPhoneChanged);
        v.inputPhone?.RequestFocus();
        VerifyLinks.Bind(v.comTerms, v.comPrivacy);
    }

    public override void OnUpdate()
    {
        if (Input.GetKey(KeyCode.Escape))
        {
            owner?.CloseUI(null);
        }
    }

    public void SelectCountry(CountryPhoneInfo country)
    {
        GetVerifyCodeUICtrl.Selected = country;
        var text = Entry.Select(country);
        ShowFlag(country);
        SetField(text);
    }

    public void OnPhoneChanged()
    {
        if (applying || View?.inputPhone is not { } input)
        {
            return;
        }

        // The entry is told whether a delete key is down, and Selected is read after the call
        // because typing can change it.
        var text = Entry.OnChanged(input.Text, Input.GetKey(KeyCode.Delete) || Input.GetKey(KeyCode.Backspace));
        if (Entry.Selected is { } selected)
        {
            GetVerifyCodeUICtrl.Selected = selected;
            ShowFlag(selected);
        }

        SetField(text);
    }

    public void RequestCode()
    {
        // A null result means there is no number to send, so the tap does nothing; a missing field
        // counts as empty text.
        if (PhoneEntry.RequestText(View?.inputPhone?.Text ?? string.Empty) is { } number)
        {
            owner?.RequestVerifyCode(number);
        }
    }

    private void ShowFlag(CountryPhoneInfo country)
    {
        if (View?.ldrFlag is { } flag)
        {
            CountryFlagPicture.Show(flag, country.shortName);
        }
    }

    private void SetField(string text)
    {
        if (View?.inputPhone is not { } input)
        {
            return;
        }

        applying = true;
        input.Text = text;
        input.CaretPosition = text.Length;
        applying = false;
    }
}
