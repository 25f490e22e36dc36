namespace ZizuzirUru.Channel;

/// <summary>The device's haptics; the desktop has none.</summary>
public interface IHaptics
{
    void PlayDefaultVibration();

    void PlayHaptic(int hapticType, bool secondFlag);
}
