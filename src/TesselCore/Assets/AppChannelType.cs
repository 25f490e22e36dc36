/*
 * The numbers are a stored format: AppInfoLoader casts the JSON integer to them.
 */
namespace TesselCore.Assets;

public enum AppChannelType
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
