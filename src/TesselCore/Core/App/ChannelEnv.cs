/*
 * Numbers the channel environments explicitly, so reordering members leaves their values
 * unchanged.
 */
namespace TesselCore.Core.App;

public enum ChannelEnv
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
