using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Opens a screen by its registered UI name for a developer: through its controller's open id with a sample argument
/// when the controller listens, else as a bare window through the UI manager.
/// </summary>
public static class ScreenOpener
{
    public const string SampleTip = "Your reward is on its way!";

    // Screens with no registered type of their own: they open through their message id.
    private static readonly Dictionary<string, uint> MessageScreens = new()
    {
        [Activities.TaskAchievementUI.UIName] = ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenTaskAchievementUI,
        [Activities.RaffleUI.UIName] = ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenRaffleUI,
    };

    // Screens whose controller's open creates nothing: a developer sees them as bare windows.
    private static readonly HashSet<string> OpenedByNothing = ["RateUsUI"];

    /// <summary>The argument a screen opens with for a developer; a variant after ":" picks another ("ExchangeMoneyUI:video").</summary>
    public static object? SampleArgument(HostContext services, string uiName, string? variant = null) => uiName switch
    {
        TipsUI.UIName => SampleTip,
        Activities.TicketBannerUI.UIName => 5,
        Activities.ScratchUI.UIName => new ZizuzirUru.Protocol.MessageIds.ScratchOpenArgs(0),
        Activities.ScratchRewardUI.UIName => new ZizuzirUru.Config.ScratchData { id = Activities.ScratchModel.CashSymbol, number = 5, realnumber = 5f, magn = 1, isReward = true },
        "ExchangeMoneyUI" => new RewardClaimArgs { amount = 1.5f, type = variant == "amazon" ? RewardKind.Amazon : RewardKind.PPCard, claimDirectly = variant != "video" },
        ResReceiveUI.UIName => new ResReceiveRequest { type = variant == "diamond" ? RewardKind.Diamond : RewardKind.PPCard, amount = variant == "diamond" ? 12.9f : 0.5f, needVideo = variant == "video" },
        "RewardTipUI" => variant == "checkin" ? Activities.SigninDayUICtrl.CheckInTip(100) : "+ $0.50",
        "VerifyCodeUI" => "+8613812345678",
        _ when ZizuzirUru.Main.Startup.RedeemSamples.Handles(uiName) => ZizuzirUru.Main.Startup.RedeemSamples.Argument(services, uiName, variant),
        "ExchangeSuccess_CommonUI" or "ExchangeEmail_CommonUI" or "ExchangeEmail_IndonesiaUI" or "GameExchangeEmailUI" or "GameExchangeEmailIndonesiaUI" or "GameExchangeSuccessUI" => SampleExchange(variant),
        Exchange.ExchangePeople_CommonUI.UIName => Exchange.ExchangeScroll_CommonUI.PictureUrl(1),
        Exchange.ExchangeMain_gwUI.UIName or Exchange.ExchangeMain_amazon_gwUI.UIName or Exchange.ExchangeRecord_CommonUI.UIName => PrepareExchange(uiName, variant),
        _ => null,
    };

    private static object? PrepareExchange(string uiName, string? variant)
    {
        Exchange.ExchangeSamples.Prepare(uiName, variant);
        return null;
    }

    private static ZizuzirUru.Config.ExchangeData_Common SampleExchange(string? variant) => new()
    {
        item_id = 1, amount = 5f, cost = 5f, isCheckEmail = true, defaultText = "Your PayPal e-mail",
        cardType = variant == "amazon" ? ZizuzirUru.Config.CardType_Common.Amazon : ZizuzirUru.Config.CardType_Common.PayPal,
        costType = variant == "amazon" ? ZizuzirUru.Config.CardType_Common.Amazon : ZizuzirUru.Config.CardType_Common.PayPal,
    };

    // A variant that is a state of the open screen rather than its argument.
    private static void ShowVariant(HostContext services, string uiName, string? variant)
    {
        if (uiName == "RewardTipUI")
        {
            // A tip lives a second and a half: one more every second keeps one on screen for a screenshot.
            TesselCore.Core.Timing.TimerUtil.GetUnscaledTimer(services).AddLoopTimer(1f, _ =>
            {
                if (!Engine.Host.Application.IsQuitting)
                {
                    UICtrlMsgDispatcher.In(services).Dispatch(ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenRewardTipUI, SampleArgument(services, uiName, variant));
                }
            });
            return;
        }

        if (uiName == Activities.CollectionWareUI.UIName && variant == "owned" && UIMgr.ExistingIn(services)?.GetDynamicUI(uiName) is Activities.CollectionWareUI board)
        {
            var owned = GameTaskDataMgr.In(services).GetCollectRess();
            foreach (var id in new[] { 1, 3, 5, 8 })
            {
                owned[id] = 1;
            }

            board.Refresh();
            return;
        }

        if (uiName == Activities.SigninDayUI.UIName && variant == "claimed" && UIMgr.ExistingIn(services)?.GetDynamicUI(uiName) is Activities.SigninDayUI signIn)
        {
            // Before the first login day is counted nothing is reached yet: sign once it is.
            if (!signIn.SignFirstReached())
            {
                CtrlMsgDispatcher.In(services).AddOnceListener(ZizuzirUru.Protocol.MessageIds.CtrlMsg.NewLoginDay, _ => signIn.SignFirstReached());
            }

            return;
        }

        if (Activities.ActivitySamples.Show(uiName, variant))
        {
            return;
        }

        if (uiName == Gameplay.MenuUI.UIName && UIMgr.ExistingIn(services)?.GetDynamicUI(uiName) is Gameplay.MenuUI menu)
        {
            if (variant == "tools")
            {
                menu.ShowToolsPage();
            }
            else if (variant == "shop")
            {
                menu.OnShopTab();
            }

            return;
        }

        if (uiName != SettingUI.UIName || variant == null || UIMgr.ExistingIn(services)?.GetDynamicUI(uiName) is not SettingUI settings)
        {
            return;
        }

        settings.ShowLanguageList(true);
        if (variant != "list")
        {
            settings.OnClickLanguage(settings.languageCodes.IndexOf(variant) is var i and >= 0 ? i : 0);
        }
    }

    /// <summary>Returns whether something was asked to open; logs why not otherwise.</summary>
    public static bool Open(HostContext services, string uiName)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiName);
        string? variant = null;
        if (uiName.IndexOf(':', StringComparison.Ordinal) is var cut and > 0)
        {
            variant = uiName[(cut + 1)..];
            uiName = uiName[..cut];
        }

        if (UIMgr.ExistingIn(services) is not { IsStartUp: true })
        {
            LogUtil.LogErrorFormat("[ScreenOpener]{0}: the UI manager has not started", uiName);
            return false;
        }

        var modules = ModuleMgr.In(services);
        if (uiName == Activities.BroadcastUI.UIName)
        {
            // The strip shows what arrives: a sample announcement arrives.
            CtrlMsgDispatcher.In(services).Dispatch(ZizuzirUru.Protocol.MessageIds.CtrlMsg.BroadcastReceived, new S2C_broadcast_data { pri = 1, msg = new BroadcastMsg { def = "Check In/Ann" } });
            return true;
        }

        if (MessageScreens.TryGetValue(uiName, out var openId))
        {
            LogUtil.LogFormat("[ScreenOpener]{0} opens through id {1}", uiName, openId);
            UICtrlMsgDispatcher.In(services).Dispatch(openId, SampleArgument(services, uiName, variant));
            BringToTop(services, uiName);
            ShowVariant(services, uiName, variant);
            return true;
        }

        if (modules.GetUIType(uiName) is not { } type)
        {
            LogUtil.LogErrorFormat("[ScreenOpener]{0} is not a registered screen", uiName);
            return false;
        }

        SwitchOnForDeveloper(uiName, modules);
        var arg = SampleArgument(services, uiName, variant);
        if (modules.FindUICtrl(uiName + "Ctrl") is IScreenUICtrl { IsListening: true } ctrl && !OpenedByNothing.Contains(uiName))
        {
            LogUtil.LogFormat("[ScreenOpener]{0} opens through its controller, id {1}", uiName, ctrl.OpenMsgId);
            UICtrlMsgDispatcher.In(services).Dispatch(ctrl.OpenMsgId, arg);
            BringToTop(services, uiName);
            ShowVariant(services, uiName, variant);
            ZizuzirUru.Main.Startup.RedeemSamples.ShowVariant(services, uiName, variant);
            return true;
        }

        if (Activator.CreateInstance(type, [null]) is not UIBase ui)
        {
            LogUtil.LogErrorFormat("[ScreenOpener]{0} could not be made", uiName);
            return false;
        }

        // A type registered only to complete the list (the tool items of the scene) has no window to show.
        var config = new UIConfig();
        ui.SetUIConfig(config);
        if (string.IsNullOrEmpty(config.packageName))
        {
            LogUtil.LogErrorFormat("[ScreenOpener]{0} is no window (its type names no UI package); nothing opens", uiName);
            return false;
        }

        LogUtil.LogFormat("[ScreenOpener]{0} opens as a bare window", uiName);
        ui.Open(arg);
        BringToTop(services, uiName);
        return true;
    }

    // Screens of modules that ship switched off, by the switch that gates them.
    private static readonly Dictionary<string, (string Module, string[] Screens)> SwitchedScreens = new(StringComparer.Ordinal)
    {
        ["PayPalTrialUI"] = (nameof(ModuleSwitches.PayPalTrialUI), ["PayPalTrialUI", "PayPalTrialFriendsUI"]),
        ["PayPalTrialFriendsUI"] = (nameof(ModuleSwitches.PayPalTrialUI), ["PayPalTrialUI", "PayPalTrialFriendsUI"]),
        ["InviteUI"] = (nameof(ModuleSwitches.InviteUI), ["InviteUI", "ReferralCodeUI"]),
        ["ReferralCodeUI"] = (nameof(ModuleSwitches.InviteUI), ["InviteUI", "ReferralCodeUI"]),
        ["BasicInfoUI"] = (nameof(ModuleSwitches.BasicInfoUI), ["BasicInfoUI"]),
    };

    // A developer who asks for a switched-off screen gets its module switched on for this run.
    private static void SwitchOnForDeveloper(string uiName, ModuleMgr modules)
    {
        if (!SwitchedScreens.TryGetValue(uiName, out var entry))
        {
            return;
        }

        LogUtil.LogFormat("[ScreenOpener]{0} ships switched off; switched on for this run", entry.Module);
        ModuleSwitches.SetForTest(entry.Module, true);
        foreach (var screen in entry.Screens)
        {
            if (modules.FindUICtrl(screen + "Ctrl") is IScreenUICtrl { IsListening: false } and UICtrlBase ctrl)
            {
                ctrl.Init();
            }
        }
    }

    // A developer looks at the screen: it goes above the loading screen and everything else shown.
    private static void BringToTop(HostContext services, string uiName)
    {
        if (UIMgr.ExistingIn(services) is { } mgr && mgr.GetDynamicUI(uiName) is { } ui)
        {
            mgr.SetUILayerAddTop(ui, UILayer.System);
        }
    }
}
