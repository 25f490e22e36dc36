/*
 * Numbers three server choices, with LocalDebug as the enum's default value.
 */
namespace ZizuzirUru.Channel;

public enum ServerEnvironment
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
