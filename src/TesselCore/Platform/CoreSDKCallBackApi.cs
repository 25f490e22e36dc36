using Engine.Scene;

namespace TesselCore.Platform;

/// <summary>The core SDK's component on "[CoreSDK]"; it only carries the bridge's channel name.</summary>
public sealed class CoreSDKCallBackApi : Behaviour
{
    public string? channelDefine { get; set; }

    public void InitCallBack(string channelName) => channelDefine = channelName;
}
