using Engine.Host;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Gameplay;

/// <summary>Plays the advert of the close-panel placement once the pacing has allowed it.</summary>
public static class ClosePanelInterstitial
{
    public static void ShowClosePanelInterstitialAd(HostContext services, Action<bool>? callback) => ChannelMgr.In(services).ShowClosePanelInterstitialAd(callback);
}
