namespace ZizuzirUru.UICommon;

/// <summary>Which gated modules come alive at start-up; set once, never written afterwards.</summary>
public static class ModuleSwitches
{
    public static bool BasicInfoUI => Read(nameof(BasicInfoUI), false);
    public static readonly bool BroadcastUI = true;
    public static readonly bool CongratulationUI;
    public static bool InviteUI => Read(nameof(InviteUI), false);
    public static readonly bool LoadingUI = true;
    public static readonly bool Raffle = true;
    public static readonly bool GameLoadingUI = true;
    public static readonly bool ReconnectUIDispose = true;
    public static readonly bool ReconnectUI = true;
    public static readonly bool UpdataUI = true;
    public static readonly bool WaterMaskUI = true;
    public static readonly bool FeedBackUI = true;
    public static readonly bool RateUsUI = true;
    public static bool RedeemUI { get; private set; }
    public static readonly bool RewardTransition = true;
    public static readonly bool TaskAchievement = true;
    public static readonly bool TipsUI = true;
    public static bool PayPalTrialUI => Read(nameof(PayPalTrialUI), false);
    public static readonly bool GPCardExchange;
    public static bool PPRedeemUI { get; private set; }

    /// <summary>Test seam: switches the redeem group on or off before its controllers start; the build ships it off.</summary>
    internal static void SetRedeemGroup(bool on)
    {
        RedeemUI = on;
        PPRedeemUI = on;
    }

    private static readonly Dictionary<string, bool> TestOverrides = new(StringComparer.Ordinal);

    /// <summary>Switches a module for a test run; null puts the shipped value back.</summary>
    public static void SetForTest(string name, bool? on)
    {
        if (on is { } value)
        {
            TestOverrides[name] = value;
        }
        else
        {
            TestOverrides.Remove(name);
        }
    }

    private static bool Read(string name, bool shipped) => TestOverrides.TryGetValue(name, out var on) ? on : shipped;
}
