/*
 * Sends three PayPal events to the channel manager through static helpers, which work without a
 * registered controller because they do not touch Instance. OnInit and OnDispose only publish and
 * withdraw that reference.
 */
using TesselCore.Core;

namespace ZizuzirUru.Main;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class StatisticCtrl : CtrlBase
{
    public static StatisticCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public static void LogPayPalImpression() => Channel.ChannelMgr.Instance.LogEvent("PayPal_impression");

    public static void LogPayPalClick() => Channel.ChannelMgr.Instance.LogEvent("PayPal_click");

    public static void LogPayPalRewardSuccess() => Channel.ChannelMgr.Instance.LogEvent("PayPal_reward_success");

    public override void OnDispose()
    {
        // Clears the reference only if it is still this object, so a later controller stays
        // published.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
