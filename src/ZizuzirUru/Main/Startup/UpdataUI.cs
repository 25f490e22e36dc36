/*
 * Shows the update prompt and leaves its decisions to UpdataUICtrl, which passes the page as the
 * open argument. Buttons are hooked before opening, then the page is selected.
 */
using TesselCore.UI;
using ZizuzirUru.UIBindings.CS603_gameWindows;

namespace ZizuzirUru.Main.Startup;

/// <summary>The app-update prompt; its button page says whether the update is forced.</summary>
public sealed class UpdataUI : UIBase<UiGameWindowsGameUpdate, int?>
{
    public const string UIName = "UpdataUI";
    /// <summary>
    /// Used directly as the page controller's SelectedIndex, so both values must match the page
    /// order in the UI package.
    /// </summary>
    public const int PageForced = 0;
    public const int PageOptional = 1;

    private readonly UpdataUICtrl? owner;
    private bool buttonsHooked;

    public UpdataUI(UpdataUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_gameUpdate";
        config.layer = UILayer.System;
        config.hasMask = true;
        config.openTween = true;
        config.closeTween = false;
    }

    protected override void OnOpenBefore(int? arg)
    {
        var buttons = View?.comUpdateButtons;
        // Hooking twice would run the handlers twice per click. If the buttons are missing the
        // flag stays false, so a later open tries again.
        if (buttons == null || buttonsHooked)
        {
            return;
        }

        buttonsHooked = true;
        buttons.btnUpdate?.OnClick.Add(() => owner?.OpenStoreUpdate());
        // Closing goes through the controller, which holds the continuation to run; without an
        // owner the click does nothing.
        buttons.btnCancel?.OnClick.Add(() => owner?.CloseUI(null));
    }

    // Without a page (the developer opener) the package's page stays.
    protected override void OnOpen(int? arg)
    {
        if (View?.comUpdateButtons?.ctrlState is { } page && arg is { } index)
        {
            page.SelectedIndex = index;
        }
    }
}
