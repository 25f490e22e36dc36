/*
 * Wraps one shared red dot, built with this flow's messages and preference key, in static calls;
 * the check hands it the cards stored in the given host context, while the other calls go straight
 * through.
 */
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Exchange;

/// <summary>The Google Play flow's red dot.</summary>
public static class ExchangeRed_gw
{
    public static readonly GiftCardRedDot Dot = new(UICtrlMsg.GwExchangeDone, UICtrlMsg.GwRedDotRefresh, PreferenceKeys.OpenExchangeGwUICount, "ExchangeRed_gw");

    public static void Init() => Dot.Init();

    public static void Dispose() => Dot.Dispose();

    public static void PostRefresh() => Dot.PostRefresh();

    public static bool CheckAllCard(Engine.Host.HostContext services) => Dot.CheckAllCard(GameTaskDataMgr.In(services).GetCardGwDic().Values);
}
