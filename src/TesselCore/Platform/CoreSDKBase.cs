using Engine.Scene;

namespace TesselCore.Platform;

/// <summary>The core SDK bridge: analytics and advert event logging on the platform side.</summary>
public abstract class CoreSDKBase
{
    public SceneObject? Host { get; private set; }

    public virtual void Init(SceneObject host) => Host = host;
}
