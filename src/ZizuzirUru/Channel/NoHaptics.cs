namespace ZizuzirUru.Channel;

/// <summary>Haptics of a machine without a vibration motor: nothing happens.</summary>
public sealed class NoHaptics : IHaptics
{
    public void PlayDefaultVibration()
    {
    }

    public void PlayHaptic(int hapticType, bool secondFlag)
    {
    }
}
