using TesselCore.Data;

namespace ZizuzirUru.Channel;

/// <summary>The player's vibration switch, kept in the preferences; vibrations play only while it is on.</summary>
public static class VibrationSetting
{
    public const string PrefsKey = "Common_isOpenVibration";

    public static bool IsOpenVibration { get; private set; } = true;

    public static IHaptics Haptics { get; set; } = new NoHaptics();

    public static bool IsVibrationOn() => IsOpenVibration;

    public static void SetVibrationOn(bool on)
    {
        IsOpenVibration = on;
        PrefsUtil.WriteBool(PrefsKey, on);
    }

    /// <summary>The stored switch, on when nothing was stored yet.</summary>
    public static bool ReadStored() => PrefsUtil.ReadBool(PrefsKey, true);

    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (IsOpenVibration && milliseconds != 0 && amplitude != 0)
        {
            ChannelFacade.Channel?.Vibrate(milliseconds, amplitude);
        }
    }

    public static void PlayDefaultVibration()
    {
        if (IsOpenVibration)
        {
            Haptics.PlayDefaultVibration();
        }
    }

    public static void PlayHaptic(int hapticType)
    {
        if (IsOpenVibration)
        {
            Haptics.PlayHaptic(hapticType, true);
        }
    }
}
