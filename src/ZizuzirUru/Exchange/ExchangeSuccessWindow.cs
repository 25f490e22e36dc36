using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>What the player receives: two pictures and the exchange's value; closing runs its end action once.</summary>
public abstract class ExchangeSuccessWindow : UIBase<UiComponent, ExchangeData_Common?>
{
    private UiTextField? value;

    protected ExchangeSuccessWindow(UICtrlBase? ctrl, string uiName)
        : base(ctrl)
    {
        this.uiName = uiName;
    }

    /// <summary>The window's package; read while the base is built, so a constant.</summary>
    protected abstract string PackageName { get; }

    public ExchangeData_Common? Data { get; private set; }

    public string ValueText => value?.Text ?? string.Empty;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = PackageName;
        config.assetName = "com_rewardsSucc";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    /// <summary>The binding's close button and value text.</summary>
    protected abstract (UiButton? Close, UiTextField? Value) Bind(UiComponent? component);

    protected abstract void ShowPictures(ExchangeData_Common? data);

    public override void BindView()
    {
        var (close, text) = Bind(view);
        value = text;
        close?.OnClick.Add(CloseSelf);
    }

    protected override void OnOpen(ExchangeData_Common? arg)
    {
        Data = arg;
        ShowPictures(Data);
        if (value != null)
        {
            value.Text = ValueOf(Data);
        }
    }

    public override void OnClose()
    {
        var data = Data;
        Data = null;
        data?.endCallback?.Invoke();
    }

    /// <summary>The exchange's own value text, else dollars and its amount.</summary>
    public static string ValueOf(ExchangeData_Common? data) =>
        data?.valueFunc is { } text ? text() : "$" + (data?.amount ?? 0f).ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills a card's text picture, icon and value; the e-mail windows show the same card.</summary>
    internal static void ShowCard(UiLoader? cardText, UiLoader? cardIcon, UiTextField? valueText, ExchangeData_Common? data)
    {
        var type = data?.cardType ?? 0;
        if (cardText != null)
        {
            cardText.Texture = GPCardHelper.GetCardTextImage(type);
        }

        if (cardIcon != null)
        {
            cardIcon.Texture = GPCardHelper.GetCardIcon(type);
        }

        if (valueText != null)
        {
            valueText.Text = ValueOf(data);
        }
    }
}
