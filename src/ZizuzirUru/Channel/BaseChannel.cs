using Engine.Scene;
using TesselCore.Core;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge to the platform side. The base answers every call without a platform: the desktop build runs on
/// it until the phone bridges exist.
/// </summary>
public class BaseChannel
{
    public string channelDefine = "Base";

    public SceneObject? ChannelObject { get; private set; }

    public void Init(SceneObject channelObject)
    {
        InitChannelDefine();
        InitNative();
        ChannelObject = channelObject;
    }

    public virtual void InitChannelDefine() => channelDefine = "Base";

    public virtual void InitNative()
    {
    }

    public virtual bool IsDebug() => EngineSettings.ChannelDebug;

    public virtual int GetBuildType() => (int)EngineSettings.BuildType;

    public virtual bool IsNetAvailable() => true;
}
