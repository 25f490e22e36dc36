/*
 * Tells SimulatedAdvert what is playing, where None means idle.
 */
namespace ZizuzirUru.Channel;

public enum SimulatedAdvertKind
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
}
