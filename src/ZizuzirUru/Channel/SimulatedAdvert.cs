using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;

namespace ZizuzirUru.Channel;

/// <summary>
/// The desktop's stand-in for an advert network: an advert "plays" for a few seconds of real time and reports
/// the same callbacks a phone's network would. Closing a video early earns no reward.
/// </summary>
public sealed class SimulatedAdvert : Behaviour
{
    public const string NetworkName = "desktop";
    public const float VideoSeconds = 3f;
    public const float InterstitialSeconds = 2f;

    private ChannelCallBackApi? callBack;

    /// <summary>Raised when an advert starts and when it ends, so a view can show and hide itself.</summary>
    public event Action<SimulatedAdvert>? Changed;

    public SimulatedAdvertKind Kind { get; private set; }

    public string? PlacementKey { get; private set; }

    public float Remaining { get; private set; }

    public bool IsPlaying => Kind != SimulatedAdvertKind.None;

    /// <summary>Whole seconds left, as a count-down shows them.</summary>
    public int RemainingWholeSeconds => (int)MathF.Ceiling(Math.Max(0f, Remaining));

    public void Play(SimulatedAdvertKind kind, string? placementKey, ChannelCallBackApi? receiver)
    {
        if (IsPlaying)
        {
            Close();
        }

        callBack = receiver;
        Kind = kind;
        PlacementKey = placementKey;
        Remaining = kind == SimulatedAdvertKind.RewardedVideo ? VideoSeconds : InterstitialSeconds;
        LogUtil.Log("[SimulatedAdvert]play " + kind + " placementKey:" + placementKey);
        if (kind == SimulatedAdvertKind.RewardedVideo)
        {
            callBack?.onVideoAdOpen(NetworkName);
        }
        else
        {
            callBack?.onInterstitialAdOpen(NetworkName);
        }

        Changed?.Invoke(this);
    }

    /// <summary>The player closes the advert before it ends: a video then gives no reward.</summary>
    public void Close()
    {
        if (!IsPlaying)
        {
            return;
        }

        LogUtil.Log("[SimulatedAdvert]closed early " + Kind);
        Finish(rewarded: false);
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0f)
        {
            Finish(rewarded: true);
        }
    }

    private void Finish(bool rewarded)
    {
        var kind = Kind;
        var receiver = callBack;
        Kind = SimulatedAdvertKind.None;
        Remaining = 0f;
        callBack = null;
        if (kind == SimulatedAdvertKind.RewardedVideo)
        {
            if (rewarded)
            {
                receiver?.onVideoAdRewarded(NetworkName);
            }

            receiver?.onVideoAdClosed(NetworkName);
        }
        else
        {
            receiver?.onInterstitialAdClose(NetworkName);
        }

        Changed?.Invoke(this);
    }
}
