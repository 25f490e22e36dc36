using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A screen of another subsystem as far as its controller needs it: its class name as its UI name and its component
/// on its layer, from one table, until its own screen code takes over.
/// </summary>
public abstract class PlainScreenUI<TView> : UIBase<TView>
    where TView : UiComponent
{
    private static readonly Dictionary<string, (string Package, string Asset, UILayer Layer, bool Mask)> Screens = new()
    {
        ["EmptyUI"] = ("G001_main", "com_empty", UILayer.Bottom, false),
        ["CountryListDialogUI"] = ("CS612_amazon_sns", "com_list_dialog", UILayer.Popup, true),
        ["WaterMaskUI"] = ("CS603_gameWindows", "com_waterMask", UILayer.System, false),
    };

    protected PlainScreenUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = GetType().Name;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (Screens.TryGetValue(GetType().Name, out var s))
        {
            config.packageName = s.Package;
            config.assetName = s.Asset;
            config.layer = s.Layer;
            config.hasMask = s.Mask;
        }
    }
}
