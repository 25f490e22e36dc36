using System.Numerics;
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.Utils;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The flights of rewards to the money bar and the main screen's prize button, and their curves.</summary>
public static class RewardFlights
{
    /// <summary>The money bar of <paramref name="services"/>' host the flights land on, while it is open.</summary>
    public static MoneyUI? GetMoneyUI(HostContext services) => UIMgr.ExistingIn(services)?.GetDynamicUI(MoneyUI.UIName) as MoneyUI;

    /// <summary>Flies PayPal money to the cash button of the money bar; with the bar closed the callback runs at once.</summary>
    public static void ShowPPAnim(HostContext services, Action? callback, double amount)
    {
        var bar = GetMoneyUI(services);
        if (bar?.View?.btnCashGold is not { } button || bar.Wallet is not { } wallet)
        {
            callback?.Invoke();
            return;
        }

        var from = (double)wallet.Confirmed;
        wallet.BeginLanding(amount);
        PostGoldFly(
            services,
            () => wallet.EndLanding(amount, callback),
            button,
            button.ldrIcon,
            button.txtValue,
            from,
            from + amount,
            ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind),
            bar.CashFlightText);
    }

    /// <summary>Flies diamonds to the diamond button of the money bar; with the bar closed the callback runs at once.</summary>
    public static void ShowDiamondAnim(HostContext services, Action? callback, double amount)
    {
        var bar = GetMoneyUI(services);
        if (bar?.View?.btnCash is not { } button)
        {
            callback?.Invoke();
            return;
        }

        var from = (double)GameTaskDataMgr.In(services).GetDiamond();
        PostGoldFly(services, callback, button, button.ldrIcon, button.txtValue, from, from + amount, GameUIUtil.GetDiamondsRawTexture(services), bar.DiamondFlightText);
    }

    /// <summary>The Amazon flight has no effect of its own: the callback runs at once, so the claim still credits.</summary>
    public static void ShowAmazonAnim(Action? callback, double amount) => callback?.Invoke();

    /// <summary>
    /// Flies <paramref name="count"/> icons from one point to another on the empty main layer. Without that layer the
    /// flight cannot run: each callback runs at once, as often as the flight would have run it.
    /// </summary>
    public static void ReceiveAnim(HostContext services, Vector3 from, Vector3 to, object? icon, Action? callback, Action? onceEvt, int count)
    {
        if (UIMgr.ExistingIn(services)?.GetDynamicUI(UINames.EmptyUI) is EmptyUI empty)
        {
            empty.ReceiveAnim(from, to, icon, callback, onceEvt, count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            onceEvt?.Invoke();
        }

        callback?.Invoke();
    }

    /// <summary>Flies one loader to a point on the empty main layer; without the layer the callbacks run at once and the loader hides.</summary>
    public static void ReceiveAnim(HostContext services, UiLoader? loader, Vector3 to, Action? callback, Action? onceEvt)
    {
        if (UIMgr.ExistingIn(services)?.GetDynamicUI(UINames.EmptyUI) is EmptyUI empty && loader != null)
        {
            empty.ReceiveAnimItem(loader, to, callback, onceEvt);
            return;
        }

        if (loader != null)
        {
            loader.Visible = false;
        }

        onceEvt?.Invoke();
        callback?.Invoke();
    }

    public static void FlyLoaderToCashButton(HostContext services, UiLoader? loader, Vector3 from, Action? callback, Action? onceEvt) =>
        FlyLoaderToButton(services, loader, from, GetMoneyUI(services)?.View?.btnCashGold, callback, onceEvt);

    public static void FlyLoaderToDiamondButton(HostContext services, UiLoader? loader, Vector3 from, Action? callback, Action? onceEvt) =>
        FlyLoaderToButton(services, loader, from, GetMoneyUI(services)?.View?.btnCash, callback, onceEvt);

    /// <summary>Flies a loader to the prize button of the main screen; with the main screen closed the callbacks run at once.</summary>
    public static void FlyLoaderToMainTarget(HostContext services, UiLoader? loader, Vector3 from, Action? callback, Action? onceEvt)
    {
        var target = GetMainPrizeTarget(services);
        if (target == null)
        {
            ReceiveAnim(services, (UiLoader?)null, Vector3.Zero, callback, onceEvt);
            HideLoader(loader);
            return;
        }

        ReceiveAnim(services, PlaceOnEmptyLayer(services, loader, from), target.Value, callback, onceEvt);
    }

    public static void FlyCardIconToMain(HostContext services, Vector3 from, Action? callback, int count) =>
        ReceiveAnim(services, from, GetMainPrizeTarget(services) ?? Vector3.Zero, ExchangeCommonUtil.GetCardSmallIcon(ExchangeCommonUtil.PayPalCardKind), callback, null, count);

    public static Vector3 RandomFragVelocity(Vector3 position)
    {
        var left = position + new Vector3(-CommonVOStatic.FragDirX, CommonVOStatic.FragDirY, 0f);
        var right = position + new Vector3(CommonVOStatic.FragDirX, CommonVOStatic.FragDirY, 0f);
        return Vector3.Lerp(left, right, MathUtil.Random01()) - position;
    }

    public static float GetFragDirY() => CommonVOStatic.FragDirY;

    public static (Vector3 From, Vector3 To) GetOffsetPair(Vector3 start, Vector3 end, float offset) =>
        MathF.Abs(start.X - end.X) > MathF.Abs(start.Y - end.Y)
            ? (start with { Y = start.Y + offset }, end with { Y = end.Y + offset })
            : (start with { X = start.X + offset }, end with { X = end.X + offset });

    public static Vector3[] GetCurvePath3(Vector3 from, Vector3 to, float offset)
    {
        var (a, b) = GetOffsetPair(from, to, offset);
        return [from, Vector3.Lerp(a, b, MathUtil.RandomRangeFloat(0.2f, 0.8f)), to];
    }

    public static Vector3[] GetCurvePath4(Vector3 from, Vector3 to, float offset)
    {
        var t1 = MathUtil.RandomRangeFloat(0.2f, 0.8f);
        var t2 = MathUtil.RandomRangeFloat(0.2f, 0.8f);
        var (a1, b1) = GetOffsetPair(from, to, offset);
        var (a2, b2) = GetOffsetPair(from, to, -offset);
        return [from, Vector3.Lerp(a1, b1, MathF.Min(t1, t2)), Vector3.Lerp(a2, b2, MathF.Max(t1, t2)), to];
    }

    private static void FlyLoaderToButton(HostContext services, UiLoader? loader, Vector3 from, UiObject? button, Action? callback, Action? onceEvt)
    {
        if (button == null)
        {
            // The money bar is closed: the reward is credited without its flight.
            ReceiveAnim(services, (UiLoader?)null, Vector3.Zero, callback, onceEvt);
            HideLoader(loader);
            return;
        }

        var target = button.LocalToRoot(Vector2.Zero) + (button.Size / 2f);
        ReceiveAnim(services, PlaceOnEmptyLayer(services, loader, from), new Vector3(target, 0f), callback, onceEvt);
    }

    private static UiLoader? PlaceOnEmptyLayer(HostContext services, UiLoader? loader, Vector3 from)
    {
        if (loader != null && UIMgr.ExistingIn(services)?.GetDynamicUI(UINames.EmptyUI) is EmptyUI { view: { } layer })
        {
            layer.AddChild(loader);
            loader.Position = new Vector2(from.X, from.Y);
            loader.Scale = Vector2.One;
        }

        return loader;
    }

    private static void HideLoader(UiLoader? loader)
    {
        if (loader != null)
        {
            loader.Visible = false;
        }
    }

    // The icon of the main screen's prize button, in UI root coordinates.
    private static Vector3? GetMainPrizeTarget(HostContext services)
    {
        if (MainUI.In(services) is not { View.btnProgress: { } prize })
        {
            return null;
        }

        UiObject icon = prize.ldrIcon ?? (UiObject)prize;
        return new Vector3(icon.LocalToRoot(icon.Size / 2f), 0f);
    }

    private static void PostGoldFly(HostContext services, Action? callback, UiObject button, UiObject? icon, UiTextField? text, double from, double to, object? texture, Func<double, string> formatter)
    {
        var anchor = icon ?? button;
        var global = anchor.LocalToGlobal(anchor.Size / 2f);
        var cameras = CameraMgr.ExistingIn(services);
        var ortho = cameras?.MainOrthographicSize ?? 0f;
        var world = cameras?.ScreenToWorldPoint(new Vector3(global.X, (200f * ortho) - global.Y, 0f)) ?? new Vector3(global, 0f);
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, new GoldFlyParams
        {
            onComplete = callback,
            targetWorldPos = world,
            raiseObjects = [button],
            rollText = text,
            fromValue = from,
            toValue = to,
            particleTexture = texture,
            particleWidth = anchor.Width,
            particleHeight = anchor.Height,
            formatter = formatter,
        });
    }
}
